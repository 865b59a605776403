using Hearth;

namespace Hearth.Tests.Scene;

/// <summary>Writes every lifecycle step it receives into a shared journal, tagged with its object's name.</summary>
public class Recorder : Component
{
    public List<string> journal = new();

    private void Note(string step) => journal.Add($"{GameObject.Name}.{step}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnQuit() => Note("OnQuit");
}
