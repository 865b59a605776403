namespace Orvane.Managers;

/// <summary>Receives the <see cref="EventTypeV.End"/> event, the end-delay after a win or lose.</summary>
public interface IEnd
{
    void OnEnd();
}
