namespace Orvane.Managers;

/// <summary>Receives the <see cref="EventTypeV.Start"/> event, at the end of the start-up sequence's first frame.</summary>
public interface IStart
{
    void OnStart();
}
