using Hearth;
using Orvane.Inputs;

namespace Hotplate.Content;

/// <summary>
/// The game's single-instance controllers: haptics, the cook control, the star rating, the views, the placement input
/// and the effect cache on one object, and the tray receiver on its own, with the collider across the strip's band.
/// </summary>
public sealed class KitchenControllers
{
    private const float InputDelay = 0.025f;

    public KitchenControllers(KitchenPrefabs prefabs)
    {
        var obj = new GameObject("Kitchen Controllers");
        obj.AddComponent<HapticController>();
        Cooking = obj.AddComponent<GridController>();
        Rating = obj.AddComponent<StarRatingController>();
        Views = obj.AddComponent<ViewController>();
        Input = obj.AddComponent<InputController>();
        Input._inputLayer = KitchenLayers.StationMask;
        Input.inputDelay = InputDelay;
        obj.AddComponent<ParticleCache>().completedFX = prefabs.CompletionBurst;

        var receiverObject = new GameObject("Tray Receiver") { Layer = KitchenLayers.Strip };
        receiverObject.AddComponent<BoxCollider>();
        receiverObject.AddComponent<ReceiverFraming>();
        Receiver = receiverObject.AddComponent<SelectionReciever>();
        Receiver.selectionLayer = KitchenLayers.SelectionMask;
        Receiver.swerve = new InputSwerve { Name = "Tray Swerve" };
    }

    public GridController Cooking { get; }
    public StarRatingController Rating { get; }
    public ViewController Views { get; }
    public InputController Input { get; }
    public SelectionReciever Receiver { get; }
}
