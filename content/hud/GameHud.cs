using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The game scene's HUD as one set of references, for the scene bindings and for whoever plays the game from code
/// (the built-in player, tests). The sliding elements are also held by the UI manager.
/// </summary>
public sealed class GameHud : Component
{
    public TextLabel levelLabel = null!;
    public TextLabel coinLabel = null!;
    public GameObject starBar = null!;
    public Button cookButton = null!;
    public Button removeToggle = null!;
    public Button exitButton = null!;
    /// <summary>The whole-screen "tap to start" control shown at the start of every level.</summary>
    public Button startPrompt = null!;
    public GameObject endScreen = null!;
    public TextLabel endTitle = null!;
    /// <summary>The end screen's next or retry button.</summary>
    public Button endButton = null!;
    public TextLabel endButtonLabel = null!;
    public QuitDialog quitDialog = null!;
    public PauseMenu pauseMenu = null!;
    /// <summary>The keys' and pads' focus; it acts through the pointer.</summary>
    public FocusNavigator focus = null!;
    public SettingsPanel settingsPanel = null!;
    /// <summary>The gear that opens the settings panel.</summary>
    public Button settingsButton = null!;
    public SaveFailureNotice saveNotice = null!;
    /// <summary>The shop, opened from the HUD's Shop button and from the end screen; none when one level file is played.</summary>
    public ShopPanel? shopPanel;
}
