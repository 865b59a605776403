namespace Hearth;

/// <summary>The mix's two groups of voices, each with its own volume and switch under the master volume.</summary>
public enum AudioBus
{
    Effects = 0,
    Music = 1,
}
