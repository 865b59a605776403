using Hearth;

namespace Orvane.Scriptable;

/// <summary>Whether the project is set up for playing or for recording video; held by the managers, read by nothing at run time.</summary>
public sealed class EditorData : DataAsset
{
    public EditorTypeSelection editorMode;
}

/// <summary>The editor modes of <see cref="EditorData"/>.</summary>
public enum EditorTypeSelection
{
    Game = 0,
    Video = 1,
}
