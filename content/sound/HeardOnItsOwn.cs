using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Marks a button whose action makes its own sound (a switch clicking on or off, a volume step ticking): the interface's
/// release click is left out for it, so its one sound says what changed.
/// </summary>
public sealed class HeardOnItsOwn : Component;
