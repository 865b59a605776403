using Hearth;
using Hotplate.Content;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Hotplate.Bench.Game;

/// <summary>
/// Keeps an autoplayed game on one level: just before the player lets go of the end screen's "next", the saved level
/// is set back, so the restart loads the same level again. Also tells when every station is cooking. Reading it allocates nothing.
/// </summary>
internal sealed class LevelPin(int level, GameHud hud)
{
    private bool wasHeld;

    /// <summary>Every station is cooking: from the cook button until the timer ends the level.</summary>
    public static bool IsCooking
    {
        get
        {
            var stations = GridController.Instance.grids;
            if (stations.Count == 0) return false;
            for (var i = 0; i < stations.Count; i++)
                if (!stations[i].canCook) return false;
            return MainManager.Instance.gameData.gameState == TemplateState.Play;
        }
    }

    /// <summary>The player let go of the end screen's button: the next frame reads the release and restarts the level.</summary>
    public bool RestartIsNext { get; private set; }

    /// <summary>Call after each frame with the pointer the player presses.</summary>
    public void AfterFrame(ScriptedPointer pointer)
    {
        var held = pointer.IsHeld;
        var endScreen = hud.endScreen.ActiveSelf;
        // The player has seen the level go up and is pressing "next": set it back before the release restarts.
        if (endScreen && held && !wasHeld && LevelManager.Instance.LevelIndex != level) LevelManager.Instance.LevelIndex = level;
        RestartIsNext = endScreen && wasHeld && !held;
        wasHeld = held;
    }
}
