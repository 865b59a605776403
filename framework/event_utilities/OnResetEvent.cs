using Orvane.Managers;

namespace Orvane.EventUtilities;

/// <summary>Runs its response list on the <see cref="EventTypeV.Restart"/> event.</summary>
public class OnResetEvent : OrvaneMonoEvent, IRestart
{
    public void OnRestart() => Raise();
}
