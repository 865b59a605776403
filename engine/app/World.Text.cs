namespace Hearth;

public sealed partial class World
{
    private TextSettings? text;

    /// <summary>
    /// How large the UI draws every text label: the player's remembered choice, read from the config folder on first use.
    /// A label takes its <see cref="TextLabel.FontSize"/> times <see cref="TextScale"/> where its rectangle holds the text
    /// (wrapped at spaces if it has room for more lines), else as much as fits, but never less than its own font size.
    /// </summary>
    public TextSize TextSize => (text ??= TextSettings.Load(ConfigPath)).Size;

    /// <summary>The factor of <see cref="TextSize"/>.</summary>
    public float TextScale => TextSize.Scale();

    /// <summary>Raised after <see cref="ChooseTextSize"/> changes the size, for boxes that grow with their text.</summary>
    public event Action? TextSizeChanged;

    /// <summary>Applies <paramref name="size"/> at once (from the next drawn frame) and remembers it.</summary>
    public void ChooseTextSize(TextSize size)
    {
        if (TextSize == size) return;
        text = new TextSettings(size);
        text.Save(ConfigPath);
        TextSizeChanged?.Invoke();
    }
}
