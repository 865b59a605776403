namespace Orvane.Managers;

/// <summary>Receives the <see cref="EventTypeV.Lose"/> event.</summary>
public interface ILose
{
    void OnLose();
}
