using Orvane.Scriptable;

namespace Orvane.Managers;

/// <summary>Receives the <see cref="EventTypeV.LoadComplete"/> event with the level variable, read afresh for each receiver.</summary>
public interface ILoadComplete
{
    void OnLoadComplete(TVariable _variable);
}
