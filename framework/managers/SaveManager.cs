using Hearth;
using Orvane.Scriptable;
using Orvane.Utility;

namespace Orvane.Managers;

/// <summary>
/// Links lists of <see cref="TVariable"/> to the engine's save facility. A store is one JSON file (NAME.json) whose members are
/// named kind, <see cref="seperator"/>, variable name ("Int|Level") in the order they were first written, each holding a JSON
/// boolean, number, string or null. A damaged store (unreadable JSON, a value of the wrong kind, a key without its kind) is
/// moved aside with one error line and the game goes on from the last good copy, else from the defaults.
/// </summary>
public static class SaveManager
{
    /// <summary>Joins kind and name in every key; a variable name must not contain it.</summary>
    public const char seperator = '|';

    /// <summary>Writes every variable of the list into store <paramref name="_name"/>, replacing members in place; other members stay.</summary>
    public static void Save(List<TVariable> _saves, string _name)
    {
        var writer = OpenWriter(_name);
        foreach (var variable in _saves) Write(writer, variable);
        writer.Commit();
    }

    /// <summary>
    /// The store's content as a new list, in document order. A missing store is first made from the default saves of the main
    /// manager's game data; a damaged one is recovered (see the class summary).
    /// </summary>
    public static List<TVariable> Load(string name)
    {
        var saves = World.Current.Saves;
        if (!SaveAvailable(name)) Save(Defaults(), name);
        try
        {
            return Read(saves.OpenReader(name));
        }
        catch (SaveDocumentDamagedException damaged)
        {
            // Recovery only restores a copy that passes the same reading, so the second read cannot be damaged.
            saves.Recover(name, damaged.Fault, reader => Read(reader));
        }
        if (!SaveAvailable(name)) Save(Defaults(), name);
        return Read(saves.OpenReader(name));
    }

    /// <summary>Deletes every member of store <paramref name="_name"/>; the file stays and holds an empty object.</summary>
    public static void ResetSaves(string _name)
    {
        var writer = OpenWriter(_name);
        foreach (var key in writer.Keys()) writer.Delete(key);
        writer.Commit();
    }

    /// <summary>Whether the file of store <paramref name="_name"/> exists.</summary>
    public static bool SaveAvailable(string _name) => World.Current.Saves.Exists(_name + ".json");

    /// <summary>Makes the store hold exactly <paramref name="_saves"/>, in list order, with one commit.</summary>
    internal static void Replace(List<TVariable> _saves, string _name)
    {
        var writer = OpenWriter(_name);
        var stored = new Dictionary<string, SaveValue>();
        foreach (var key in writer.Keys())
        {
            stored[key] = writer.Document.Get(key)!.Value;
            writer.Delete(key);
        }
        foreach (var variable in _saves)
            if (!Write(writer, variable) && stored.TryGetValue(KeyOf(variable), out var earlier))
                writer.Document.Set(KeyOf(variable), earlier);
        writer.Commit();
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
        foreach (var key in reader.Keys())
        {
            var pieces = key.Split(seperator);
            if (pieces.Length < 2 || pieces[0].Length == 0)
                throw new SaveDocumentDamagedException(reader.Path, $"member \"{key}\" is not named kind{seperator}name");
            var kind = pieces[0].ConvertToVariableType();
            object? value = kind switch
            {
                TVariable.VariableType.Float => reader.ReadFloat(key),
                TVariable.VariableType.Int => reader.ReadInt(key),
                TVariable.VariableType.String => reader.ReadString(key),
                _ => reader.ReadBool(key),
            };
            list.Add(new TVariable(pieces[1], kind, value));
        }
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
            return saves.OpenWriter(name);
        }
    }

    private static List<TVariable> Defaults() => new(MainManager.Instance.gameData.defaultSaves);
}
