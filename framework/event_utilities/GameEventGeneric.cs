using Hearth;
using Orvane.Scriptable;

namespace Orvane.EventUtilities;

/// <summary>An event channel whose listeners can receive a variable: the assets of the two load events.</summary>
public class GameEventGeneric : GameEvent
{
    /// <summary>Run first by <see cref="Raise(TVariable)"/>; code may bind to it, designers do not see it.</summary>
    public ResponseList<TVariable>? GenericMethod = new();

    /// <summary>Runs <see cref="GenericMethod"/> with <paramref name="_variable"/>, then hands it to every listener, the most recently registered first.</summary>
    public void Raise(TVariable _variable)
    {
        GenericMethod?.Invoke(_variable);
        RaiseListeners(_variable);
    }
}
