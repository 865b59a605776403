namespace Hearth;

/// <summary>What a path names, the link itself when the path ends in a symbolic link.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    SymbolicLink,
    /// <summary>A pipe, socket or device: reading one may block for ever, writing one reaches no file.</summary>
    Special,
}
