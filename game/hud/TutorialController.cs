using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using Orvane.Utility;

/// <summary>
/// The hands of the first level: focus a station, pick a tray, place a piece on a grill, one hand at a time. Each step
/// subscribes the next one when it is done; every subscription stays until the last step removes one of each, so a
/// step done twice runs the next one twice. Each load puts away what an earlier try left.
/// </summary>
public sealed class TutorialController : Singleton<TutorialController>, ILoadComplete, IEnd
{
    public GameObject selectPlaceHand = null!;
    public GameObject selectItemHand = null!;
    public GameObject placeItemsHand = null!;

    public void OnLoadComplete(TVariable _variable)
    {
        // A hand left from an earlier try would point at a move out of turn on a retry, or linger on the next level.
        PutAway();
        if (_variable.@int > 1) return;
        selectPlaceHand.SetActive(true);
        ViewController.Instance.viewSelectedDo += ViewDo;
    }

    public void ViewDo()
    {
        selectPlaceHand.SetActive(false);
        selectItemHand.SetActive(true);
        SelectionReciever.Instance.selectDo += SelectionDo;
    }

    public void SelectionDo()
    {
        selectItemHand.SetActive(false);
        placeItemsHand.SetActive(true);
        InputController.Instance.placedDo += PlaceDo;
    }

    public void PlaceDo()
    {
        placeItemsHand.SetActive(false);
        ViewController.Instance.viewSelectedDo -= ViewDo;
        SelectionReciever.Instance.selectDo -= SelectionDo;
        InputController.Instance.placedDo -= PlaceDo;
    }

    private void PutAway()
    {
        selectPlaceHand.SetActive(false);
        selectItemHand.SetActive(false);
        placeItemsHand.SetActive(false);
        var views = ViewController.Instance;
        views.viewSelectedDo = (Action?)Delegate.RemoveAll(views.viewSelectedDo, (Action)ViewDo);
        var picks = SelectionReciever.Instance;
        picks.selectDo = (Action?)Delegate.RemoveAll(picks.selectDo, (Action)SelectionDo);
        var input = InputController.Instance;
        input.placedDo = (Action?)Delegate.RemoveAll(input.placedDo, (Action)PlaceDo);
    }

    // The hands stay as they are at the end of a level.
    public void OnEnd()
    {
    }
}
