namespace TestKit.Colour;

/// <summary>The dichromatic colour visions a cue must survive: no working medium-, long- or short-wave cones.</summary>
public enum ColourVision { Deuteranopia, Protanopia, Tritanopia }
