using Orvane.Managers;

namespace Orvane.EventUtilities;

/// <summary>Runs its response list on the <see cref="EventTypeV.Play"/> event.</summary>
public class OnPlayEvent : OrvaneMonoEvent, IPlay
{
    public void OnPlay() => Raise();
}
