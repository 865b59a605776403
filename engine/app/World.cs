namespace Hearth;

/// <summary>
/// The engine's running state: scenes, clock, pointer, routines, random generator, saves, resources and the data folder,
/// reached through <see cref="Current"/>. One world runs at a time; making a new one ends the old.
/// <para>Each frame runs, in order: (1) read the pointer and the pads; (2) pointer steps on colliders; (3) start-up steps;
/// (4) per-frame steps in scene order; (5) routines waiting for a frame or for game time; (6) continuations posted to the
/// main-thread context; (7) tweens; (8) late steps — that is <see cref="Simulate"/>; the host draws; then
/// <see cref="FinishFrame"/>: (10) end-of-frame routines; (11) destructions and scene switches.</para>
/// </summary>
public sealed partial class World : IDisposable
{
    private static World? current;
    private static int nextId;
    private readonly List<Component> frameSteps = new();
    private readonly List<ILogSink> ownSinks = new();

    private World(WorldOptions options)
    {
        Id = Interlocked.Increment(ref nextId);
        Options = options;
        DataPath = Path.GetFullPath(options.DataPath ?? DataFolder.PlatformDefault());
        Directory.CreateDirectory(DataPath);
        ConfigPath = options.ConfigPath is { } config ? Path.GetFullPath(config) : DataPath;
        StatePath = options.StatePath is { } state ? Path.GetFullPath(state) : DataPath;
        Time = new WorldTime();
        Routines = new RoutineRunner(Time);
        Random = new GameRandom(options.Seed);
        Saves = new SaveFacility(options.SavesPath ?? Path.Combine(DataPath, "saves"));
        Resources = new ResourceLibrary(options.ResourcePath ?? Path.Combine(AppContext.BaseDirectory, "resources"));
        Audio = new AudioService(ConfigPath, options.Mute, Time);
        ReducedMotion = Motion.ReducedMotion ?? false;
        WallClock = options.WallClock ?? TimeProvider.System;
        MainThreadId = Environment.CurrentManagedThreadId;
        MainThreadContext.InstallOnCurrentThread();
    }

    /// <summary>The running world.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running; create one with World.Create.");

    /// <summary>The running world, if any.</summary>
    public static World? CurrentOrNull => current;

    /// <summary>Starts a new world, ending the one before; class-wide state keyed to the old world's <see cref="Id"/> lapses.</summary>
    public static World Create(WorldOptions? options = null)
    {
        current?.Dispose();
        var world = new World(options ?? new WorldOptions());
        current = world;
        world.AttachLogs();
        return world;
    }

    /// <summary>Unique per world, so class-wide caches can tell a stale entry from a live one.</summary>
    public int Id { get; }
    public WorldOptions Options { get; }
    public string DataPath { get; }
    /// <summary>The folder whose "settings" folder holds the settings files; the data folder unless the options name another.</summary>
    public string ConfigPath { get; }
    /// <summary>The folder whose "logs" folder holds the log; the data folder unless the options name another.</summary>
    public string StatePath { get; }
    public int MainThreadId { get; }
    public SceneSet Scenes { get; } = new();
    public LayerTable Layers { get; } = new();
    public WorldTime Time { get; }
    public PointerState Pointer { get; } = new();
    /// <summary>The UI panels that take all input while they show.</summary>
    public ModalStack Modals { get; } = new();
    public RoutineRunner Routines { get; }
    public DestructionQueue Destruction { get; } = new();
    public GameRandom Random { get; }
    public SaveFacility Saves { get; }
    public ResourceLibrary Resources { get; }
    public AudioService Audio { get; }

    /// <summary>The wall clock that real-time waits (not game time) keep to.</summary>
    public TimeProvider WallClock { get; }
    internal StartQueue Starts { get; } = new();

    /// <summary>Frames per second the host should aim for; 60 unless the game asks otherwise.</summary>
    public int TargetFrameRate { get; set; } = 60;

    private volatile bool quitRequested;

    /// <summary>Whether a quit was asked for; the host ends the run at the end of the frame in hand.</summary>
    public bool QuitRequested => quitRequested;
    public bool HasQuit { get; private set; }

    /// <summary>Asks the host to end the run; safe from any thread (a signal handler, a worker).</summary>
    public void RequestQuit()
    {
        quitRequested = true;
        QuitAsked?.Invoke();
    }

    /// <summary>Raised by <see cref="RequestQuit"/> on the thread that asked, so a host asleep in a wait can wake.</summary>
    public event Action? QuitAsked;

    /// <summary>
    /// Why a write to <paramref name="path"/> must not happen, when it lies in the data folder: a folder on its way there
    /// is a symbolic link (which could send the write outside the folder), or this copy no longer holds the folder's
    /// lock (<see cref="DataFolderLock.Check"/>). Null when it may.
    /// </summary>
    public string? WriteRefusal(string path)
    {
        var full = Path.GetFullPath(path);
        if (!full.StartsWith(DataPath + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        for (var folder = Path.GetDirectoryName(full); folder is not null && folder.Length > DataPath.Length; folder = Path.GetDirectoryName(folder))
            if (FileKinds.Of(folder) == FileKind.SymbolicLink)
                return $"'{folder}' is a symbolic link, and the game does not write through links in its data folder; remove it to let the game make its own folder";
        return Options.FolderLock?.Check();
    }

    private void AttachLogs()
    {
        if (Options.ConsoleLog) ownSinks.Add(new ConsoleLogSink(Options.VerboseConsole));
        var file = new FileLogSink(Path.Combine(StatePath, "logs", "hotplate.log"));
        ownSinks.Add(file);
        foreach (var sink in ownSinks) Log.AddSink(sink);
        if (file.Failure is not null) Log.Warn($"Couldn't open the log file '{file.Path}' ({file.Failure}); logging goes on without it.");
    }

    /// <summary>Steps 1 to 8 of a frame, with <paramref name="realDelta"/> seconds of real time since the last.</summary>
    public void Simulate(float realDelta)
    {
        Time.Advance(realDelta);
        Pointer.Read();
        Pad.Read();
        RunPointerSteps();
        Starts.Run();
        RunFrameSteps(late: false);
        Routines.ResumeFrameWaits();
        MainThreadContext.PumpCurrent();
        RunTweens();
        RunFrameSteps(late: true);
    }

    /// <summary>Steps 10 and 11: end-of-frame routines, then destructions and scene switches.</summary>
    public void FinishFrame()
    {
        Routines.ResumeEndOfFrame();
        Destruction.Apply(Time.DeltaTime);
        Scenes.ApplyPendingSwitch();
    }

    /// <summary>One whole frame without drawing.</summary>
    public void Step(float realDelta)
    {
        Simulate(realDelta);
        FinishFrame();
    }

    private void RunFrameSteps(bool late)
    {
        frameSteps.Clear();
        var scenes = Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].roots;
            for (var i = 0; i < roots.Count; i++) CollectFrameSteps(roots[i].GameObject, late);
        }
        for (var i = 0; i < frameSteps.Count; i++)
        {
            var c = frameSteps[i];
            if (!c.started || !c.IsActiveAndEnabled) continue;
            try
            {
                if (late) c.LateUpdate();
                else c.Update();
            }
            catch (Exception e)
            {
                Log.Error($"{(late ? "LateUpdate" : "Update")} of {c.GetType().Name} on '{c.GameObject.Name}' failed: {e}");
            }
        }
        frameSteps.Clear();
    }

    private void CollectFrameSteps(GameObject obj, bool late)
    {
        if (!obj.ActiveSelf) return;
        var components = obj.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Enabled && (late ? c.typeInfo.HasLateUpdate : c.typeInfo.HasUpdate)) frameSteps.Add(c);
        }
        var children = obj.Transform.children;
        for (var i = 0; i < children.Count; i++) CollectFrameSteps(children[i].GameObject, late);
    }

    partial void RunPointerSteps();
    partial void RunTweens();

    /// <summary>Runs the quit step of every component on an active object, tears the scenes down and silences every voice.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        foreach (var c in Scenes.FindAll<Component>(false))
            if (c.Enabled && c.awoken) Steps.Run(c, static x => x.OnQuit(), "OnQuit");
        Scenes.UnloadAll();
        Audio.StopAll();
    }

    public void Dispose()
    {
        if (current == this) current = null;
        foreach (var sink in ownSinks) Log.RemoveSink(sink);
        ownSinks.Clear();
        if (SynchronizationContext.Current is MainThreadContext) SynchronizationContext.SetSynchronizationContext(null);
    }
}
