using Orvane.Managers;

namespace Orvane.EventUtilities;

/// <summary>Runs its response list on the <see cref="EventTypeV.Video"/> event.</summary>
public class OnVideoEvent : OrvaneMonoEvent, IVideo
{
    public void OnVideo() => Raise();
}
