namespace Hearth;

/// <summary>The attribution service: build a configuration, adjust it, then start the service with it.</summary>
public interface IAttributionService
{
    AttributionConfig MakeConfiguration(string appToken, AttributionEnvironment environment, bool allowSuppressLogLevel);
    void SetLogLevel(AttributionConfig config, AttributionLogLevel level);
    void SetSendInBackground(AttributionConfig config, bool enabled);
    void Start(AttributionConfig config);
}
