using System.Text;

namespace Hotplate.App;

/// <summary>Keeps the first characters written to it, up to a limit, and lets the rest go.</summary>
public sealed class TextHead(int limit) : TextWriter
{
    private readonly StringBuilder text = new();

    public override Encoding Encoding => Encoding.Unicode;

    public override void Write(char value)
    {
        if (text.Length < limit) text.Append(value);
    }

    public override void Write(string? value)
    {
        if (value is not null) text.Append(value, 0, Math.Min(value.Length, limit - text.Length));
    }

    public override string ToString() => text.ToString();
}
