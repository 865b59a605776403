namespace Orvane.Managers;

/// <summary>Receives the <see cref="EventTypeV.Win"/> event.</summary>
public interface IWin
{
    void OnWin();
}
