namespace Bulletworks.Desktop.Cli;

/// <summary>
/// What a tool command receives: the data folder the run uses, the arguments after the command's name and the
/// writers for its output and its messages.
/// </summary>
internal sealed record ToolInvocation(string DataDir, IReadOnlyList<string> Arguments, TextWriter Out, TextWriter Error, bool Verbose);
