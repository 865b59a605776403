namespace Orvane.Managers;

/// <summary>Receives the <see cref="EventTypeV.Restart"/> event.</summary>
public interface IRestart
{
    void OnRestart();
}
