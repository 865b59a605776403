namespace Hearth;

/// <summary>The attribution service: make a configuration, set its options, then start the service with it.</summary>
public interface IAttributionService
{
    AttributionConfig MakeConfiguration(string appToken, AttributionEnvironment environment, bool allowSuppressLogLevel);
    void SetLogLevel(AttributionConfig config, AttributionLogLevel level);
    void SetSendInBackground(AttributionConfig config, bool enabled);
    void Start(AttributionConfig config);
}
