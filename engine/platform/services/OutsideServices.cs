namespace Hearth;

/// <summary>
/// The outside services the game talks to. Each defaults to a local stand-in that appends its calls to
/// "services/events.jsonl" in the data folder; a host or a test may put other implementations in their place.
/// </summary>
public sealed class OutsideServices
{
    private readonly string configPath;

    internal OutsideServices(string dataPath, string configPath)
    {
        this.configPath = configPath;
        Records = new ServiceRecordLog(Path.Combine(dataPath, "services", "events.jsonl"));
        GeneralAnalytics = new LocalGeneralAnalytics(Records);
        Attribution = new LocalAttribution(Records);
        AdMediation = new LocalAdMediation(Records);
        PublisherAnalytics = new LocalPublisherAnalytics(Records);
        PublisherOverlay = new LocalPublisherDebugOverlay(Records);
    }

    /// <summary>Where the local stand-ins write.</summary>
    public ServiceRecordLog Records { get; }

    public IGeneralAnalyticsService GeneralAnalytics { get; set; }
    public IAttributionService Attribution { get; set; }
    public IAdMediationService AdMediation { get; set; }
    public IPublisherAnalyticsService PublisherAnalytics { get; set; }
    public IPublisherDebugOverlay PublisherOverlay { get; set; }

    /// <summary>The keys to use: <paramref name="defaults"/>, then the data folder's settings file, then the environment (see <see cref="ServiceSettingsFile"/>).</summary>
    public ServiceKeys ReadKeys(ServiceKeys defaults) => ServiceSettingsFile.Read(configPath, defaults);
}
