namespace Hearth;

public sealed partial class World
{
    private OutsideServices? services;
    private string? deviceId;

    /// <summary>The device's haptics; a recording stand-in until the host installs its own.</summary>
    public IHapticsFacility Haptics { get; set; } = new RecordingHaptics();

    /// <summary>The outside services, made on first use.</summary>
    public OutsideServices Services => services ??= new OutsideServices(DataPath, ConfigPath);

    /// <summary>This installation's unique identifier, read from the data folder or made there on first use.</summary>
    public string DeviceId => deviceId ??= DeviceIdentity.LoadOrCreate(DataPath);
}
