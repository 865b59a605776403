using Hearth;
using Orvane.Managers;

namespace Orvane.Scriptable;

/// <summary>
/// The game data the managers share for the whole run: the game state, the save list in memory, the designer's default saves
/// and the delay before the end event. Lookups by name take the first variable of that name (ordinal); every change that
/// finds or adds its variable writes the whole save list to the store "SAVES" at once.
/// </summary>
public sealed class GameData : DataAsset
{
    /// <summary>The store name of the game's saves.</summary>
    public const string saveName = "SAVES";

    public TemplateState gameState;
    public List<TVariable> saves = new();
    /// <summary>Starting values, written to the store only when there is no store yet.</summary>
    public TVariable[] defaultSaves = [];
    /// <summary>Seconds of game time between a win or lose and the end event.</summary>
    public float endDelay;

    /// <summary>
    /// Raised with the error line each time the save list could not be written (full disk, read-only folder, a file that
    /// cannot be read); the game plays on in memory and the file keeps its earlier content.
    /// </summary>
    public event Action<string>? SaveFailed;

    /// <summary>The error line of the last write of the save list when it failed; null once a write went through.</summary>
    public string? SaveFailure { get; private set; }

    private static int heldDepth;
    private static readonly List<GameData> heldStores = new();
    private static readonly List<Action> afterHeldWrites = new();

    /// <summary>
    /// Replaces the store's whole content with the save list, in list order, in one write; inside
    /// <see cref="WriteTogether"/> the write waits for the end of the outermost one.
    /// </summary>
    public void Save()
    {
        if (heldDepth > 0)
        {
            if (!heldStores.Contains(this)) heldStores.Add(this);
            return;
        }
        Report(SaveManager.Replace(saves, saveName));
    }

    /// <summary>
    /// Runs <paramref name="changes"/> with every store's writes held, then writes each changed store once, so that what
    /// belongs together (a win's coins and its level) reaches the disk in one atomic commit; then runs what
    /// <see cref="WhenWritten"/> queued. The writes happen also when <paramref name="changes"/> fails.
    /// </summary>
    public static void WriteTogether(Action changes)
    {
        heldDepth++;
        try
        {
            changes();
        }
        finally
        {
            if (--heldDepth == 0) WriteHeld();
        }
    }

    /// <summary>Runs <paramref name="action"/> once the held writes are done, or now when none are held.</summary>
    public static void WhenWritten(Action action)
    {
        if (heldDepth > 0) afterHeldWrites.Add(action);
        else action();
    }

    private static void WriteHeld()
    {
        // A store written here may hold again from a SaveFailed handler; take the lists first.
        var stores = heldStores.ToArray();
        var after = afterHeldWrites.ToArray();
        heldStores.Clear();
        afterHeldWrites.Clear();
        foreach (var store in stores) store.Save();
        foreach (var action in after) action();
    }

    /// <summary>Reads the save list from the store, which is made from the defaults when it is missing.</summary>
    public void Load()
    {
        saves = SaveManager.Load(saveName, out var failure);
        Report(failure);
    }

    /// <summary>Empties store <paramref name="_name"/>; the save list in memory is not touched.</summary>
    public void DeleteSaves(string _name) => SaveManager.ResetSaves(_name);

    public bool SaveAvailable() => SaveManager.SaveAvailable(saveName);

    /// <summary>The value of the first variable named <paramref name="_name"/>; none with a warning when there is none.</summary>
    public object? GetValueOf(string _name)
    {
        var i = IndexOf(_name);
        if (i >= 0) return saves[i].Value;
        Log.Warn("<color = yellow> Couldn't find " + _name + " in saves or string value. Please re-check the GetValeOf(" + _name + ")</color>");
        return null;
    }

    /// <summary>A copy of the first variable named <paramref name="_name"/>; the empty variable with an error line when there is none.</summary>
    public TVariable GetVariable(string _name)
    {
        var i = IndexOf(_name);
        if (i >= 0) return saves[i];
        Log.Error("Couldn't find the save name " + _name);
        return default;
    }

    /// <summary>
    /// Gives the first variable named <paramref name="_name"/> (of one of the four kinds) the value <paramref name="_value"/>
    /// in its place and writes the store. False with an error line when there is no such variable.
    /// </summary>
    /// <exception cref="InvalidCastException">The value is not of the variable's kind; nothing changes.</exception>
    public bool SetSave(string _name, object? _value)
    {
        for (var i = 0; i < saves.Count; i++)
        {
            var old = saves[i];
            if (old.name != _name || old.type is < TVariable.VariableType.Bool or > TVariable.VariableType.String) continue;
            saves[i] = new TVariable(_name, old.type, _value);
            Save();
            return true;
        }
        Log.Error("Couldn't find the save name, cannot set");
        return false;
    }

    public bool HasKey(string _name) => IndexOf(_name) >= 0;

    /// <summary>Appends <paramref name="_value"/> and writes the store, unless an equal variable is already there.</summary>
    public void AddSaveValue(TVariable _value)
    {
        if (saves.Contains(_value)) return;
        saves.Add(_value);
        Save();
    }

    /// <summary>Removes the first variable equal to <paramref name="_value"/> and writes the store; nothing when there is none.</summary>
    public void RemoveSaveValue(TVariable _value)
    {
        if (saves.Remove(_value)) Save();
    }

    private void Report(string? failure)
    {
        SaveFailure = failure;
        if (failure is not null) SaveFailed?.Invoke(failure);
    }

    private int IndexOf(string _name)
    {
        for (var i = 0; i < saves.Count; i++)
            if (string.Equals(saves[i].name, _name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
