using Hearth;

namespace Orvane.Utility;

/// <summary>
/// Base of the managers and controllers of which one instance lives in a scene; <typeparamref name="T"/> is the deriving class.
/// The first creation step of a <typeparamref name="T"/> (or the first <see cref="Instance"/> read) fills the class-wide slot;
/// a later duplicate switches itself off and destroys its own object at the end of the frame.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? instance;
    // The world the slot was filled in: a slot left over from an earlier world counts as empty.
    private static int instanceWorldId;

    /// <summary>
    /// The registered instance; while the slot is empty or its component destroyed, the first <typeparamref name="T"/> on an
    /// active object of any loaded scene, which is then kept. Null when there is none; nothing is logged.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (!SlotIsLive)
            {
                instance = World.Current.Scenes.FindFirst<T>(false);
                instanceWorldId = World.Current.Id;
            }
            return instance!;
        }
    }

    private static bool SlotIsLive => instance.Exists() && instanceWorldId == World.Current.Id;

    /// <summary>The duplicate check. Subclasses that add creation work override this and call it first.</summary>
    protected override void Awake()
    {
        if (!SlotIsLive)
        {
            instance = (T)this;
            instanceWorldId = World.Current.Id;
        }
        else if (!ReferenceEquals(instance, this))
        {
            // Switched off as well: a duplicate made with its scene would otherwise run its start-up step
            // in the first frame, before the destruction takes effect at that frame's end.
            Enabled = false;
            Destroy(GameObject);
        }
    }
}
