using Orvane.Managers;

namespace Orvane.EventUtilities;

/// <summary>Runs its response list on the <see cref="EventTypeV.Awake"/> event.</summary>
public class OnAwakeEvent : OrvaneMonoEvent, IAwake
{
    public void OnAwake() => Raise();
}
