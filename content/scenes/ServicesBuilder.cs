using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The outside services in the game scene: the controller that starts them and reports game start and each level's
/// start, completion and failure, its settings asset (placeholders until the data folder's settings or the environment
/// fill in the keys), and the setup that hides the publisher SDK's debugging overlay.
/// </summary>
public static class ServicesBuilder
{
    public static SDKController Build()
    {
        var obj = new GameObject("SDK");
        var controller = obj.AddComponent<SDKController>();
        controller.settings = new SDKSettings { Name = "SDK Settings" };
        obj.AddComponent<PellarSDKSetup>();
        return controller;
    }
}
