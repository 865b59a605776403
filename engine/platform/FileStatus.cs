namespace Hearth;

/// <summary>
/// What the system says of one file: its kind, its identity (device and inode; two names of one file share them, a
/// file made anew at a name has another) and its size in bytes.
/// </summary>
public readonly record struct FileStatus(FileKind Kind, ulong Device, ulong Inode, long Size);
