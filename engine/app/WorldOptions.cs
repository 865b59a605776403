namespace Hearth;

/// <summary>How a world is set up: where its data lives, where packaged resources are, the random seed and logging.</summary>
public sealed record WorldOptions
{
    /// <summary>Folder for saves, logs, settings and service records; the platform default when null.</summary>
    public string? DataPath { get; init; }

    /// <summary>Folder holding the "settings" folder; the data folder when null.</summary>
    public string? ConfigPath { get; init; }

    /// <summary>Folder holding the "logs" folder; the data folder when null.</summary>
    public string? StatePath { get; init; }

    /// <summary>Folder of the save documents; "saves" in the data folder when null. A one-off run points it elsewhere to keep the player's saves untouched.</summary>
    public string? SavesPath { get; init; }

    /// <summary>Folder of packaged resources; "resources" next to the executable when null.</summary>
    public string? ResourcePath { get; init; }

    public int? Seed { get; init; }

    /// <summary>The data folder's lock, checked before each write into the folder; none in tests and tools.</summary>
    public DataFolderLock? FolderLock { get; init; }

    /// <summary>Start silent without touching the remembered sound settings.</summary>
    public bool Mute { get; init; }

    /// <summary>Also write info lines to the console (warnings and errors always go to standard error).</summary>
    public bool VerboseConsole { get; init; }

    /// <summary>The wall clock that real-time waits keep to; the system's when null. Tests hand in one they move by hand.</summary>
    public TimeProvider? WallClock { get; init; }

    /// <summary>Write warnings and errors to the console at all; tests turn this off and read a memory sink instead.</summary>
    public bool ConsoleLog { get; init; } = true;
}
