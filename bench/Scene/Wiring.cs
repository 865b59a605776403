using Hearth;

namespace Hotplate.Bench.Scene;

/// <summary>A component with the kinds of fields level content carries: references into its subtree, a list of them, plain records.</summary>
public sealed class Wiring : Component
{
    public GameObject? partner;
    public Transform? anchor;
    public List<GameObject> parts = new();
    public List<Slot> slots = new();
    public float cookTime = 4f;
    public string label = "station";

    [Serializable]
    public sealed class Slot
    {
        public int x;
        public int y;
        public bool taken;
    }
}
