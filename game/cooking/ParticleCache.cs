using Hearth;
using Orvane.Utility;

/// <summary>The shared effect templates of the scene.</summary>
public class ParticleCache : Singleton<ParticleCache>
{
    public GameObject completedFX = null!;
}
