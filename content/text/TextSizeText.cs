using Hearth;

namespace Hotplate.Content;

/// <summary>The words of the settings panel's text-size row, in one place for translation.</summary>
public static class TextSizeText
{
    public const string Row = "Text size";
    public const string Normal = "Normal";
    public const string Large = "Large";
    public const string Larger = "Larger";

    /// <summary>What the row's button shows for <paramref name="size"/>.</summary>
    public static string Of(TextSize size) => size switch
    {
        TextSize.Large => Large,
        TextSize.Larger => Larger,
        _ => Normal,
    };
}
