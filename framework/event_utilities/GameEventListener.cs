using Hearth;
using Orvane.Scriptable;

namespace Orvane.EventUtilities;

/// <summary>Runs its response list when its event asset is raised; registered on the asset while enabled on an active object.</summary>
public class GameEventListener : Component
{
    public GameEvent? Event;
    /// <summary>Run when <see cref="Event"/> is a plain event.</summary>
    public ResponseList? Response = new();
    /// <summary>Run instead of <see cref="Response"/> when <see cref="Event"/> is a <see cref="GameEventGeneric"/>.</summary>
    public ResponseList<TVariable>? ResponseGeneric = new();

    /// <summary>True when <see cref="Event"/> is a <see cref="GameEventGeneric"/>.</summary>
    public bool CheckGeneric => Event is GameEventGeneric;

    protected override void OnEnable() => Event?.RegisterListener(this);

    protected override void OnDisable() => Event?.UnregisterListener(this);

    /// <summary>Runs <see cref="ResponseGeneric"/> with <paramref name="_value"/> for a generic event, else <see cref="Response"/>.</summary>
    public void OnEventRaised(TVariable _value)
    {
        if (CheckGeneric) ResponseGeneric?.Invoke(_value);
        else Response?.Invoke();
    }
}
