namespace Hearth;

/// <summary>
/// Packaged resources: files under one root folder, turned into assets by loaders registered per asset type.
/// Paths use "/" and leave out the extension ("Levels/3"); a loaded asset is kept and handed out again, up to the
/// number its loader was registered to keep.
/// </summary>
public sealed class ResourceLibrary(string root)
{
    private readonly Dictionary<Type, (string extension, Func<ResourceFile, object?> load, int keep, Func<string, object?>? whenMissing)> loaders = new();
    private readonly Dictionary<(Type, string), object?> cache = new();
    // Loaded assets of types kept in limited numbers, least recently handed out first.
    private readonly List<(Type, string)> recency = new();

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>
    /// Teaches the library to make assets of type T from files with <paramref name="extension"/> (".json", say). A loader
    /// may return none for a file it cannot use; that path then reads as missing, and stays so. Of the assets it makes,
    /// the library keeps the <paramref name="keep"/> most recently handed out and makes the others again when asked:
    /// big assets used one at a time (a level's whole kitchen) need not all stay in memory once each has been seen.
    /// <paramref name="whenMissing"/>, when given, makes the asset of a path that has no file or whose file the loader
    /// could not use (a kitchen made for a level number past the last file, say); what it makes is kept the same way.
    /// </summary>
    public void RegisterLoader<T>(string extension, Func<ResourceFile, T?> load, int keep = int.MaxValue, Func<string, T?>? whenMissing = null) where T : class
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        loaders[typeof(T)] = (extension, file => load(file), keep, whenMissing is null ? null : path => whenMissing(path));
        foreach (var key in cache.Keys.Where(k => k.Item1 == typeof(T)).ToList()) cache.Remove(key);
        recency.RemoveAll(k => k.Item1 == typeof(T));
    }

    /// <summary>The asset at <paramref name="path"/>, or none when there is no such file. A loader's error propagates.</summary>
    public T? Load<T>(string path) where T : class
    {
        var key = (typeof(T), path);
        if (cache.TryGetValue(key, out var cached))
        {
            if (recency.Remove(key)) recency.Add(key);
            return (T?)cached;
        }
        var (extension, load, keep, whenMissing) = LoaderFor<T>();
        var full = Resolve(path + extension);
        var asset = full is not null && File.Exists(full) ? (T?)load(new ResourceFile(path, full)) : null;
        asset ??= (T?)whenMissing?.Invoke(path);
        cache[key] = asset;
        if (asset is not null && keep < int.MaxValue) Keep(key, keep);
        return asset;
    }

    private void Keep((Type, string) key, int keep)
    {
        recency.Add(key);
        while (recency.Count(k => k.Item1 == key.Item1) > keep)
        {
            var oldest = recency.First(k => k.Item1 == key.Item1);
            recency.Remove(oldest);
            cache.Remove(oldest);
        }
    }

    /// <summary>
    /// Makes <paramref name="asset"/> the asset of type T at <paramref name="path"/>, as if a loader had made it, whether or
    /// not a file is there; it replaces whatever was loaded at that path, and needs no loader. For assets made at run time
    /// (from a file outside the resources, say). Registering a loader for T afterwards forgets it, as it forgets loaded ones.
    /// </summary>
    public void Add<T>(string path, T asset) where T : class
    {
        // Made at run time, it cannot be made again: it is never forgotten.
        recency.Remove((typeof(T), path));
        cache[(typeof(T), path)] = asset;
    }

    /// <summary>Every asset of type T under <paramref name="folder"/> (and its subfolders), in ordinal path order.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var (extension, _, _, _) = LoaderFor<T>();
        var dir = Resolve(folder);
        var result = new List<T>();
        if (dir is null || !Directory.Exists(dir)) return result;
        var files = Directory.GetFiles(dir, "*" + extension, SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var relative = Path.GetRelativePath(Root, file).Replace('\\', '/');
            if (Load<T>(relative[..^extension.Length]) is { } asset) result.Add(asset);
        }
        return result;
    }

    private (string extension, Func<ResourceFile, object?> load, int keep, Func<string, object?>? whenMissing) LoaderFor<T>() =>
        loaders.TryGetValue(typeof(T), out var loader)
            ? loader
            : throw new InvalidOperationException($"No resource loader is registered for {typeof(T).Name}.");

    /// <summary>The full path for a resource path, or none when it would leave the resource folder.</summary>
    private string? Resolve(string path)
    {
        if (path.Contains('\0')) return null;
        var full = Path.GetFullPath(Path.Combine(Root, path));
        return full == Root || full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
