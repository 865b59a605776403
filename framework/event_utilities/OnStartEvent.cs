using Orvane.Managers;

namespace Orvane.EventUtilities;

/// <summary>Runs its response list on the <see cref="EventTypeV.Start"/> event.</summary>
public class OnStartEvent : OrvaneMonoEvent, IStart
{
    public void OnStart() => Raise();
}
