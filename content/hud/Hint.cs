using Hearth;

namespace Hotplate.Content;

/// <summary>One new thing of a kitchen worth a line: its key in the save, its line, and what a hand points at (if anything).</summary>
public sealed record Hint(string Key, string Line, Transform? Target, bool OnStrip);
