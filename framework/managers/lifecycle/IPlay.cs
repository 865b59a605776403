namespace Orvane.Managers;

/// <summary>Receives the <see cref="EventTypeV.Play"/> event.</summary>
public interface IPlay
{
    void OnPlay();
}
