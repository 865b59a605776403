using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using Orvane.Utility;

/// <summary>
/// The hands of the first level: focus a station, pick a tray, place a piece on a grill, one hand at a time. Each step
/// subscribes the next one when it is done; every subscription stays until the last step removes one of each, so a
/// step done twice runs the next one twice.
/// </summary>
public sealed class TutorialController : Singleton<TutorialController>, ILoadComplete, IEnd
{
    public GameObject selectPlaceHand = null!;
    public GameObject selectItemHand = null!;
    public GameObject placeItemsHand = null!;

    public void OnLoadComplete(TVariable _variable)
    {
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

    // The hands stay as they are at the end of a level.
    public void OnEnd()
    {
    }
}
