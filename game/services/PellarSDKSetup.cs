using Hearth;

/// <summary>Hides the publisher SDK's debugging overlay, which shows until someone hides it.</summary>
public sealed class PellarSDKSetup : Component
{
    protected override void Start() => HidePellarDebugger();

    public void HidePellarDebugger() => World.Current.Services.PublisherOverlay.Hide();
}
