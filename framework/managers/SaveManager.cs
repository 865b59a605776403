using Hearth;
using Orvane.Scriptable;
using Orvane.Utility;

namespace Orvane.Managers;

/// <summary>
/// Links lists of <see cref="TVariable"/> to the engine's save facility. A store is one JSON file (NAME.json) whose members are
/// named kind, <see cref="seperator"/>, variable name ("Int|Level") in the order they were first written, each holding a JSON
/// boolean, number, string or null. A damaged store (unreadable JSON, a value of the wrong kind, a key without its kind, a
/// default's name whose first variable is of another kind) is moved aside with one error line and the game goes on from the last good copy,
/// else from the defaults; one that cannot be read is set aside the same way and never written over; a missing one is put
/// back from its last good copy. A write the disk or folder refuses (full, read-only) is logged as one error and leaves
/// the file as it was; play goes on in memory.
/// </summary>
public static class SaveManager
{
    /// <summary>Joins kind and name in every key; a variable name must not contain it.</summary>
    public const char seperator = '|';

    /// <summary>
    /// The most variables a store keeps. A file holding more (stray entries by the million make every write slow) loads
    /// its first ones and every default's, with one warning; the next write leaves the rest out.
    /// </summary>
    public const int MaxVariables = 10_000;

    /// <summary>Writes every variable of the list into store <paramref name="_name"/>, replacing members in place; other members stay.</summary>
    public static void Save(List<TVariable> _saves, string _name) =>
        Commit(_name, writer =>
        {
            foreach (var variable in _saves) Write(writer, variable);
        });

    /// <summary>
    /// The store's content as a new list, in document order. A missing store is first made from the default saves of the main
    /// manager's game data, or put back from its last good copy when that reads; a damaged or unreadable one is set aside
    /// and recovered (see the class summary).
    /// </summary>
    public static List<TVariable> Load(string name) => Load(name, out _);

    /// <summary>As <see cref="Load(string)"/>; <paramref name="writeFailure"/> is the error line of a write that failed on the way.</summary>
    internal static List<TVariable> Load(string name, out string? writeFailure)
    {
        writeFailure = null;
        var saves = World.Current.Saves;
        // Recovery only restores a copy that passes the same reading; the copy read here is played even when the
        // folder would not let it be put back.
        List<TVariable>? goodCopy = null;
        void Keep(SaveReader reader) => goodCopy = Read(reader);
        if (!SaveAvailable(name))
            return saves.RestoreMissing(name, Keep) ? goodCopy! : SaveDefaults(name, out writeFailure);
        try
        {
            return Read(saves.OpenReader(name));
        }
        catch (SaveDocumentDamagedException damaged)
        {
            saves.Recover(name, damaged.Fault, Keep);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saves.RecoverUnreadable(name, e.Message, Keep);
        }
        if (goodCopy is not null) return goodCopy;
        // A file the folder would not let go of stays; the defaults are played without writing over it.
        return SaveAvailable(name) ? Defaults() : SaveDefaults(name, out writeFailure);
    }

    /// <summary>Deletes every member of store <paramref name="_name"/>; the file stays and holds an empty object.</summary>
    public static void ResetSaves(string _name) =>
        Commit(_name, writer =>
        {
            foreach (var key in Enumerable.Reverse(writer.Keys())) writer.Delete(key);
        });

    /// <summary>Whether the file of store <paramref name="_name"/> exists.</summary>
    public static bool SaveAvailable(string _name) => World.Current.Saves.Exists(_name + ".json");

    /// <summary>Makes the store hold exactly <paramref name="_saves"/>, in list order, with one commit; the error line when it failed.</summary>
    internal static string? Replace(List<TVariable> _saves, string _name) =>
        Commit(_name, writer =>
        {
            var stored = new Dictionary<string, SaveValue>();
            // Last first: removing the last member moves no other, so rewriting a store of many members stays linear.
            foreach (var key in Enumerable.Reverse(writer.Keys()))
            {
                stored[key] = writer.Document.Get(key)!.Value;
                writer.Delete(key);
            }
            foreach (var variable in _saves)
                if (!Write(writer, variable) && stored.TryGetValue(KeyOf(variable), out var earlier))
                    writer.Document.Set(KeyOf(variable), earlier);
        });

    /// <summary>
    /// Opens the store, applies <paramref name="change"/> and commits it. When the file cannot be written: one error line,
    /// which is also the result (null when written); the commit is atomic, so the file then keeps its earlier content byte
    /// for byte.
    /// </summary>
    private static string? Commit(string name, Action<SaveWriter> change)
    {
        try
        {
            var writer = OpenWriter(name);
            change(writer);
            writer.Commit();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveDocumentDamagedException)
        {
            var failure = $"Couldn't write save file '{World.Current.Saves.PathOf(name)}' ({e.Message}); it keeps its earlier content.";
            Log.Error(failure);
            return failure;
        }
    }

    /// <summary>The default saves, written as a new store; kept in memory only when the store cannot be written.</summary>
    private static List<TVariable> SaveDefaults(string name, out string? writeFailure)
    {
        var defaults = Defaults();
        writeFailure = Commit(name, writer => defaults.ForEach(v => Write(writer, v)));
        return writeFailure is null ? Read(World.Current.Saves.OpenReader(name)) : defaults;
    }

    private static string KeyOf(TVariable variable) => $"{variable.type}{seperator}{variable.name}";

    /// <summary>Writes one member; false, with an error line, for a value the file cannot hold, which keeps the member's earlier value.</summary>
    private static bool Write(SaveWriter writer, TVariable variable)
    {
        var key = KeyOf(variable);
        switch (variable.type)
        {
            case TVariable.VariableType.Bool: writer.Write(key, variable.@bool); return true;
            case TVariable.VariableType.Float when float.IsFinite(variable.@float): writer.Write(key, variable.@float); return true;
            case TVariable.VariableType.Int: writer.Write(key, variable.@int); return true;
            case TVariable.VariableType.String: writer.Write(key, variable.@string); return true;
            case TVariable.VariableType.Float:
                Log.Error($"Couldn't save \"{key}\": {variable.@float} is not a finite number; the store keeps its earlier value.");
                return false;
            default:
                Log.Error($"Couldn't save \"{key}\": {variable.type} is not a variable kind; the store keeps its earlier value.");
                return false;
        }
    }

    private static List<TVariable> Read(SaveReader reader)
    {
        var list = new List<TVariable>();
        var declared = DeclaredKinds();
        var named = new HashSet<string>(StringComparer.Ordinal);
        var keys = reader.Keys();
        var dropped = 0;
        foreach (var key in keys)
        {
            if (list.Count >= MaxVariables && !declared.ContainsKey(key[(key.IndexOf(seperator) + 1)..]))
            {
                dropped++;
                continue;
            }
            var pieces = key.Split(seperator);
            if (pieces.Length < 2 || pieces[0].Length == 0)
                throw new SaveDocumentDamagedException(reader.Path, $"member \"{key}\" is not named kind{seperator}name");
            var kind = pieces[0].ConvertToVariableType();
            // Play reads a default's variable as the default's kind through a lookup by name, which finds the first of the
            // name: that one must be of the default's kind, or play would fail there instead of here. Later ones of another
            // kind are variables of their own.
            if (named.Add(pieces[1]) && declared.TryGetValue(pieces[1], out var expected) && expected != kind)
                throw new SaveDocumentDamagedException(reader.Path, $"member \"{key}\" is not of its default's kind ({expected})");
            object? value = kind switch
            {
                TVariable.VariableType.Float => reader.ReadFloat(key),
                TVariable.VariableType.Int => reader.ReadInt(key),
                TVariable.VariableType.String => reader.ReadString(key),
                _ => reader.ReadBool(key),
            };
            list.Add(new TVariable(pieces[1], kind, value));
        }
        if (dropped > 0)
            Log.Warn($"Save file '{reader.Path}' holds {keys.Count:N0} entries; the game keeps {list.Count:N0} of them (the first and its own) and leaves the other {dropped:N0} out of its next write.");
        return list;
    }

    /// <summary>A writer on the store; a damaged file is recovered first, so writing goes on from the last good copy.</summary>
    private static SaveWriter OpenWriter(string name)
    {
        var saves = World.Current.Saves;
        try
        {
            return saves.OpenWriter(name);
        }
        catch (SaveDocumentDamagedException damaged)
        {
            saves.Recover(name, damaged.Fault, reader => Read(reader));
            try
            {
                return saves.OpenWriter(name);
            }
            catch (SaveDocumentDamagedException)
            {
                // Reported once by the recovery; writing over it would lose it.
                throw new IOException("its damaged content could not be set aside");
            }
        }
    }

    private static List<TVariable> Defaults() => new(MainManager.Instance.gameData.defaultSaves);

    /// <summary>The kind of each default save by name (the first of a name), or none without a main manager.</summary>
    private static Dictionary<string, TVariable.VariableType> DeclaredKinds()
    {
        var kinds = new Dictionary<string, TVariable.VariableType>(StringComparer.Ordinal);
        if (MainManager.Instance is { } main)
            foreach (var v in main.gameData.defaultSaves)
                if (v.name is not null) kinds.TryAdd(v.name, v.type);
        return kinds;
    }
}
