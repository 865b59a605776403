using System.Text.Json.Serialization;

namespace Hearth;

/// <summary>How large every text of the game is drawn, against the size its builder gave it (<see cref="TextSizes.Scale"/>).</summary>
[JsonConverter(typeof(JsonStringEnumConverter<TextSize>))]
public enum TextSize
{
    Normal,
    Large,
    Larger,
}
