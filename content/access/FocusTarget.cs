using System.Numerics;

namespace Hotplate.Content;

/// <summary>
/// One thing the focus can rest on: its owner (a button, station, tray, or a grill's cell), where it shows on the
/// logical screen and how big the ring around it is. A held target (a grill cell, a pot) is pressed for as long as the
/// act key is held; the others take a tap.
/// </summary>
public readonly record struct FocusTarget(object Owner, Vector2 Point, Vector2 Size, bool Held);
