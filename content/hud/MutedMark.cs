using Hearth;

namespace Hotplate.Content;

/// <summary>Shows its mark while all sound is muted (M, or --mute), so a silent game says why.</summary>
public sealed class MutedMark : Component
{
    public GameObject mark = null!;

    protected override void Update()
    {
        var muted = World.Current.Audio.IsMuted;
        if (mark.ActiveSelf != muted) mark.SetActive(muted);
    }
}
