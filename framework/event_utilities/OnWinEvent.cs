using Orvane.Managers;

namespace Orvane.EventUtilities;

/// <summary>Runs its response list on the <see cref="EventTypeV.Win"/> event.</summary>
public class OnWinEvent : OrvaneMonoEvent, IWin
{
    public void OnWin() => Raise();
}
