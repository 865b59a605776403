namespace Orvane.Managers;

/// <summary>Receives the <see cref="EventTypeV.Awake"/> event, the first of each start-up sequence.</summary>
public interface IAwake
{
    void OnAwake();
}
