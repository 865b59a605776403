namespace Orvane.Managers;

/// <summary>Receives the <see cref="EventTypeV.Video"/> event.</summary>
public interface IVideo
{
    void OnVideo();
}
