using Orvane.Scriptable;

namespace Orvane.Managers;

/// <summary>Receives the <see cref="EventTypeV.Load"/> event with the level variable, read afresh for each receiver.</summary>
public interface ILoad
{
    void OnLoad(TVariable _variable);
}
