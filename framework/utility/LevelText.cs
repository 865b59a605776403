using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Orvane.Utility;

/// <summary>
/// Shows the level number from the "Load" payload on the text label of its own object, between <see cref="prefix"/> and
/// <see cref="suffix"/>, and at "Start" shows its object only if it has received a "Load".
/// </summary>
public sealed class LevelText : Component, ILoad, IStart
{
    public string? prefix;
    public string? suffix;
    /// <summary>The label on this object, looked up at each "Load".</summary>
    public TextLabel? txt;
    /// <summary>Whether the object shows itself at "Start"; false until the first "Load".</summary>
    public bool active;

    // The label is required on this object: one is added when the object has none.
    protected override void Awake()
    {
        if (GetComponent<TextLabel>() is null) GameObject.AddComponent<TextLabel>();
    }

    public void OnLoad(TVariable variable)
    {
        txt = GetComponent<TextLabel>()!;
        txt.Text = $"{prefix}{variable.Value}{suffix}";
        active = true;
    }

    public void OnStart() => GameObject.SetActive(active);
}
