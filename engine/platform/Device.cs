namespace Hearth;

/// <summary>Shorthand for facts about the device the current world runs on.</summary>
public static class Device
{
    /// <summary>This installation's unique identifier (see <see cref="DeviceIdentity"/>); never log it.</summary>
    public static string UniqueIdentifier => World.Current.DeviceId;
}
