using System.Globalization;
using Hearth;
using Orvane.Scriptable;
using Orvane.Utility;

namespace Orvane.Managers;

/// <summary>
/// Keeps the saved level number (from 1; a saved number below 1 is reported and set back to 1), announces it at every
/// start-up through "Load" and "LoadComplete", creates and removes level content when scene response lists ask, and adds
/// one to the number 10 ms of real time after a win (at the 32-bit limit it stays there). A level the resources cannot
/// make (missing, damaged, unwinnable) is never played: another level stands in for it under the same number.
/// </summary>
public sealed class LevelManager : Singleton<LevelManager>, IWin, IAwake
{
    public GameData gameData = null!;
    private GameObject? createdLevelPrefab;
    public LevelSettings settings = null!;
    private Level? currentLevel;
    private int winsUnderWay;

    /// <summary>The saved level number; reading first adds it with 1 when the saves lack it.</summary>
    /// <exception cref="InvalidCastException">The saved level variable is not an Int.</exception>
    public int LevelIndex
    {
        get
        {
            CheckSave();
            return (int)gameData.GetValueOf(settings.levelSaveName)!;
        }
        set
        {
            if (gameData.HasKey(settings.levelSaveName)) gameData.SetSave(settings.levelSaveName, value);
            else gameData.AddSaveValue(new TVariable(settings.levelSaveName, TVariable.VariableType.Int, value));
        }
    }

    /// <summary>The level variable, the payload of the load events; added with 1 first when the saves lack it.</summary>
    public TVariable CurrentLevelVariable
    {
        get
        {
            CheckSave();
            return gameData.GetVariable(settings.levelSaveName);
        }
    }

    /// <summary>The level asset last looked up by <see cref="GetLevelWithIndex"/>, or none when that found nothing.</summary>
    public Level? CurrentLevel => currentLevel;

    public void OnAwake() => Init();

    /// <summary>Makes sure the level variable exists, then dispatches "Load" and "LoadComplete".</summary>
    public void Init()
    {
        CheckSave();
        EventManager.Instance.Call(EventTypeV.Load);
        EventManager.Instance.Call(EventTypeV.LoadComplete);
    }

    private bool CheckSave()
    {
        if (!gameData.HasKey(settings.levelSaveName))
            gameData.AddSaveValue(new TVariable(settings.levelSaveName, TVariable.VariableType.Int, 1));
        // No level file is numbered below 1: such a number (a damaged save, a count run past its range) would leave
        // every start without a kitchen.
        else if (gameData.GetVariable(settings.levelSaveName) is { type: TVariable.VariableType.Int, @int: < 1 and var level })
        {
            Log.Error($"The saved level number {level} is below 1; the game goes on from level 1.");
            gameData.SetSave(settings.levelSaveName, 1);
        }
        ApplyPendingWin();
        return true;
    }

    public string GetPathOfTheLevel(int index) => settings.LevelFolderPath + "/" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Loads the level of the saved number; past <see cref="LevelSettings.levelCount"/>, a random level from 1 to the count,
    /// drawn anew each call. A level that cannot be made is replaced by a random one that can, with a warning; the saved
    /// number stays. Nothing when levels are not spawned. The argument lets a load-event response call it; it is ignored.
    /// </summary>
    public void GetLevelWithIndex(TVariable _value)
    {
        if (!settings.spawnLevels) return;
        var index = LevelIndex;
        if (index > settings.levelCount) index = Rng.Range(1, settings.levelCount + 1);
        currentLevel = FindLevel(GetPathOfTheLevel(index)) ?? StandIn(index);
        LoadLevel(currentLevel);
    }

    // An empty kitchen strands the player at that number for good, since only a win moves it on; any other level that
    // loads is better. The draw goes on through the others until one loads or none is left. The numbers left to draw
    // are a virtual list of 1 to the count without the skipped one, shuffled as it is drawn, so a count in the billions
    // costs only the draws made.
    private Level? StandIn(int skipped)
    {
        var left = Math.Max(settings.levelCount, 0) - (skipped >= 1 && skipped <= settings.levelCount ? 1 : 0);
        var moved = new Dictionary<int, int>();
        int At(int i) => moved.TryGetValue(i, out var n) ? n : i + 1 >= skipped && skipped >= 1 ? i + 2 : i + 1;
        while (left > 0)
        {
            var draw = Rng.Range(0, left);
            var pick = At(draw);
            moved[draw] = At(left - 1);
            left--;
            if (FindLevel(GetPathOfTheLevel(pick)) is { } level)
            {
                Log.Warn($"Level {skipped} can't be played; level {pick} is played in its place.");
                return level;
            }
        }
        return null;
    }

    /// <summary>Creates the content of <paramref name="level"/>; earlier content stays until <see cref="UnloadLevelPrefab"/>.</summary>
    public void LoadLevel(Level? level)
    {
        if (level is not null) createdLevelPrefab = level.InitializeLevel();
        else Log.Warn("Level couldn't loaded: ");
    }

    /// <summary>Destroys the content made by the last <see cref="LoadLevel"/> at the end of the frame.</summary>
    public void UnloadLevelPrefab() => Destroy(createdLevelPrefab);

    /// <summary>
    /// Adds one to the level number 10 ms of real time after the win's saves are written (at the end of the win
    /// dispatch), on the main thread. The number the win reaches is saved at once as the pending level, with the rest
    /// of the win's saves; a game that stops before the 10 ms are over (killed, or quit, which drops the continuation)
    /// moves on to it at the next start.
    /// </summary>
    public void OnWin()
    {
        winsUnderWay++;
        var reached = SavedCounter.Add(LevelIndex, 1, "level number");
        SetPending(reached);
        GameData.WhenWritten(() => AdvanceLater(reached));
    }

    // async void: the interface step must return at once, and a failure then surfaces on the main-thread context's log.
    private async void AdvanceLater(int reached)
    {
        try
        {
            await Task.Delay(10);
        }
        finally
        {
            winsUnderWay--;
        }
        GameData.WriteTogether(() =>
        {
            LevelIndex = reached;
            RemovePending();
        });
    }

    private string PendingName => settings.levelSaveName + "Pending";

    private void SetPending(int level)
    {
        if (gameData.HasKey(PendingName)) gameData.SetSave(PendingName, level);
        else gameData.AddSaveValue(new TVariable(PendingName, TVariable.VariableType.Int, level));
    }

    private void RemovePending()
    {
        if (gameData.HasKey(PendingName)) gameData.RemoveSaveValue(gameData.GetVariable(PendingName));
    }

    // A pending level left by a game that stopped inside a win's 10 ms is the number that win reached.
    private void ApplyPendingWin()
    {
        if (winsUnderWay > 0 || !gameData.HasKey(PendingName)) return;
        var pending = gameData.GetVariable(PendingName);
        GameData.WriteTogether(() =>
        {
            var level = (int)gameData.GetValueOf(settings.levelSaveName)!;
            if (pending is { type: TVariable.VariableType.Int, @int: var reached } && reached > level)
            {
                Log.Info($"Level {level} was won just before the game stopped; the game goes on from level {reached}.");
                gameData.SetSave(settings.levelSaveName, reached);
            }
            RemovePending();
        });
    }

    // A level the resources cannot make (a damaged file, no loader) is reported and then treated as a missing level.
    private static Level? FindLevel(string path)
    {
        try
        {
            return World.Current.Resources.Load<Level>(path);
        }
        catch (Exception e)
        {
            Log.Error($"Level '{path}' couldn't be read: {e.Message}");
            return null;
        }
    }
}
