namespace Hearth;

/// <summary>
/// Packaged resources: files under one root folder, turned into assets by loaders registered per asset type.
/// Paths use "/" and leave out the extension ("Levels/3"); a loaded asset is kept and handed out again.
/// </summary>
public sealed class ResourceLibrary(string root)
{
    private readonly Dictionary<Type, (string extension, Func<ResourceFile, object?> load)> loaders = new();
    private readonly Dictionary<(Type, string), object?> cache = new();

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>
    /// Teaches the library to make assets of type T from files with <paramref name="extension"/> (".json", say). A loader
    /// may return none for a file it cannot use; that path then reads as missing.
    /// </summary>
    public void RegisterLoader<T>(string extension, Func<ResourceFile, T?> load) where T : class
    {
        loaders[typeof(T)] = (extension, file => load(file));
        foreach (var key in cache.Keys.Where(k => k.Item1 == typeof(T)).ToList()) cache.Remove(key);
    }

    /// <summary>The asset at <paramref name="path"/>, or none when there is no such file. A loader's error propagates.</summary>
    public T? Load<T>(string path) where T : class
    {
        var key = (typeof(T), path);
        if (cache.TryGetValue(key, out var cached)) return (T?)cached;
        var (extension, load) = LoaderFor<T>();
        var full = Resolve(path + extension);
        var asset = full is not null && File.Exists(full) ? (T?)load(new ResourceFile(path, full)) : null;
        cache[key] = asset;
        return asset;
    }

    /// <summary>
    /// Makes <paramref name="asset"/> the asset of type T at <paramref name="path"/>, as if a loader had made it, whether or
    /// not a file is there; it replaces whatever was loaded at that path, and needs no loader. For assets made at run time
    /// (from a file outside the resources, say). Registering a loader for T afterwards forgets it, as it forgets loaded ones.
    /// </summary>
    public void Add<T>(string path, T asset) where T : class => cache[(typeof(T), path)] = asset;

    /// <summary>Every asset of type T under <paramref name="folder"/> (and its subfolders), in ordinal path order.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var (extension, _) = LoaderFor<T>();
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

    private (string extension, Func<ResourceFile, object?> load) LoaderFor<T>() =>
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
