using Hearth;
using Orvane.Managers;

namespace Hotplate.Bench.Framework;

/// <summary>A play-event receiver that only counts its calls.</summary>
public sealed class Receiver : Component, IPlay
{
    public int calls;

    public void OnPlay() => calls++;
}
