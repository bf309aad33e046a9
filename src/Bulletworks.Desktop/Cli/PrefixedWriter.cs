using System.Text;

namespace Bulletworks.Desktop.Cli;

/// <summary>
/// Writes through to another writer, starting every line with a prefix ("bulletworks: "), so a message of a tool
/// reads like every other message of the program. Disposing it flushes but leaves the inner writer open.
/// </summary>
internal sealed class PrefixedWriter(TextWriter inner, string prefix) : TextWriter
{
    private bool atLineStart = true;

    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value)
    {
        if (atLineStart && value is not '\n' and not '\r')
        {
            inner.Write(prefix);
            atLineStart = false;
        }

        inner.Write(value);
        if (value == '\n')
        {
            atLineStart = true;
        }
    }

    public override void Write(string? value)
    {
        foreach (var c in value ?? string.Empty)
        {
            Write(c);
        }
    }

    public override void Flush() => inner.Flush();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            inner.Flush();
        }

        // The inner writer belongs to the caller.
    }
}
