using Hearth;

namespace Orvane.Inputs;

/// <summary>One named direction of an <see cref="InputSwipe"/>: a sector of the circle.</summary>
[Serializable]
public sealed class Swipe
{
    /// <summary>The signal sent for a swipe in this direction's sector; names of one asset should be distinct.</summary>
    public string swipeName = "";

    /// <summary>Shown by editors; the swipe logic does not read it.</summary>
    public Color displayColor = Color.White;
}
