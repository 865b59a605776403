using Hearth;

namespace Orvane.EventUtilities;

/// <summary>Base of the components that answer one lifecycle event with one response list.</summary>
public abstract class OrvaneMonoEvent : Component
{
    public ResponseList? Response = new();

    /// <summary>Runs <see cref="Response"/>, if there is one.</summary>
    protected virtual void Raise() => Response?.Invoke();
}
