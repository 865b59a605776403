using Orvane.Managers;

namespace Orvane.EventUtilities;

/// <summary>Runs its response list on the <see cref="EventTypeV.End"/> event.</summary>
public class OnEndEvent : OrvaneMonoEvent, IEnd
{
    public void OnEnd() => Raise();
}
