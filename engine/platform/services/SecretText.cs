namespace Hearth;

/// <summary>
/// What may be said about a key or token in a record: whether one was given and whether it is still a placeholder.
/// Placeholders are the "{NAME}" texts that settings carry until real values are filled in.
/// </summary>
public static class SecretText
{
    public static bool IsGiven(string? secret) => !string.IsNullOrWhiteSpace(secret);

    public static bool IsPlaceholder(string? secret)
    {
        var s = secret?.Trim();
        return s is { Length: >= 2 } && s[0] == '{' && s[^1] == '}';
    }
}
