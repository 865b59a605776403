using Hearth;

namespace Hotplate.Content;

/// <summary>
/// One new thing of a kitchen worth a line: its key in the save, its line (in the pointer's words and the keys'), and
/// the kitchen object a hand points at (if any).
/// </summary>
public sealed record Hint(string Key, InputPhrase Line, Transform? Target);
