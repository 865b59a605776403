using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Orvane.EventUtilities;

/// <summary>
/// An event channel that listener components register on while enabled. A raise reaches them from the last registered
/// to the first, reading the list anew at each step: a listener that leaves during its response does not disturb the
/// others, and one that joins during a raise responds from the next raise on.
/// </summary>
public class GameEvent : DataAsset
{
    protected List<GameEventListener> listeners = new();

    /// <summary>The event type that <see cref="CallMe"/> dispatches.</summary>
    public EventTypeV Type;

    /// <summary>Calls every registered listener with the empty variable, the most recently registered first.</summary>
    public virtual void Raise() => RaiseListeners(default);

    /// <summary>Appends <paramref name="listener"/>; registering twice makes it respond twice.</summary>
    public void RegisterListener(GameEventListener listener) => listeners.Add(listener);

    /// <summary>Removes the first occurrence of <paramref name="listener"/>, if any.</summary>
    public void UnregisterListener(GameEventListener listener) => listeners.Remove(listener);

    protected void RaiseListeners(TVariable _variable)
    {
        for (var i = listeners.Count - 1; i >= 0; i = Math.Min(i, listeners.Count) - 1)
            listeners[i].OnEventRaised(_variable);
    }

    // The designer's button for dispatching this asset's type by hand.
    private void CallMe() => EventManager.Instance.Call(Type);
}
