/*
 * Writes attribution calls to the shared record log and sends nothing. The configuration object
 * carries all state between calls: MakeConfiguration creates it, the setters change it, and Start
 * reports what it then holds.
 */
namespace Hearth;

/// <summary>Stand-in for the attribution service: records each call, saying of the token only whether it was given and is a placeholder.</summary>
public sealed class LocalAttribution(ServiceRecordLog records) : IAttributionService
{
    public AttributionConfig MakeConfiguration(string appToken, AttributionEnvironment environment, bool allowSuppressLogLevel)
    {
        // The token itself goes only into the returned configuration, never into the record.
        records.Append(ServiceNames.Attribution, "make_configuration",
            ("token_given", SecretText.IsGiven(appToken)), ("token_is_placeholder", SecretText.IsPlaceholder(appToken)),
            ("environment", Word(environment)), ("allow_suppress_log_level", allowSuppressLogLevel));
        return new AttributionConfig(appToken, environment, allowSuppressLogLevel);
    }

    public void SetLogLevel(AttributionConfig config, AttributionLogLevel level)
    {
        config.LogLevel = level;
        records.Append(ServiceNames.Attribution, "set_log_level", ("log_level", Word(level)));
    }

    public void SetSendInBackground(AttributionConfig config, bool enabled)
    {
        config.SendInBackground = enabled;
        records.Append(ServiceNames.Attribution, "set_send_in_background", ("enabled", enabled));
    }

    /// <summary>
    /// Reads the configuration as it stands now; a setter called later adds its own record but
    /// leaves this one unchanged.
    /// </summary>
    public void Start(AttributionConfig config) =>
        records.Append(ServiceNames.Attribution, "start",
            ("token_given", SecretText.IsGiven(config.AppToken)), ("token_is_placeholder", SecretText.IsPlaceholder(config.AppToken)),
            ("environment", Word(config.Environment)), ("log_level", Word(config.LogLevel)), ("send_in_background", config.SendInBackground));

    /// <summary>
    /// The log accepts only booleans, integers and texts, and throws on a raw enum value. Invariant
    /// casing keeps words such as "info" the same under every system culture.
    /// </summary>
    private static string Word<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();
}
