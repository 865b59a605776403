/*
 * Holds no state: each property asks World.Current at the moment of the call, so readings follow
 * whichever world is current.
 */
using System.Numerics;

namespace Hearth;

/// <summary>Shorthand for the current world's pointer.</summary>
public static class Pointer
{
    public static bool Down => World.Current.Pointer.Down;
    public static bool Held => World.Current.Pointer.Held;
    public static bool Up => World.Current.Pointer.Up;
    public static Vector2 Position => World.Current.Pointer.Position;
    public static int Presses => World.Current.Pointer.Presses;
}
