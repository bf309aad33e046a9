using System.CommandLine;

namespace Bulletworks.Desktop.Cli;

/// <summary>
/// What a tool command receives: the data folder the run uses, the parsed command line (for the options the tool
/// declared) and the writers for its output and its messages (each message line prefixed with the program's name).
/// </summary>
internal sealed record ToolInvocation(string DataDir, ParseResult Parse, TextWriter Out, TextWriter Error, bool Verbose);
