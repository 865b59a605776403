namespace Hotplate.Content;

/// <summary>Which volume a bar of the settings panel sets.</summary>
public enum VolumeChannel
{
    Master,
    Effects,
    Music,
}
