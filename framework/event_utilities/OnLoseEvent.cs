using Orvane.Managers;

namespace Orvane.EventUtilities;

/// <summary>Runs its response list on the <see cref="EventTypeV.Lose"/> event.</summary>
public class OnLoseEvent : OrvaneMonoEvent, ILose
{
    public void OnLose() => Raise();
}
