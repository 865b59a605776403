namespace Orvane.Managers;

/// <summary>Declared beside the lifecycle interfaces; no event type belongs to it and nothing dispatches it.</summary>
public interface IPlayUpdate
{
    void OnPlayUpdate();
}
