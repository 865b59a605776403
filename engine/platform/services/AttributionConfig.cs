namespace Hearth;

/// <summary>Where attribution reports go.</summary>
public enum AttributionEnvironment { Sandbox, Production }

/// <summary>How much the attribution service writes to its own log.</summary>
public enum AttributionLogLevel { Verbose, Debug, Info, Warning, Error, Suppress }

/// <summary>The attribution service's start-up configuration. Its text form never shows the token.</summary>
public sealed class AttributionConfig(string appToken, AttributionEnvironment environment, bool allowSuppressLogLevel)
{
    public string AppToken { get; } = appToken;
    public AttributionEnvironment Environment { get; } = environment;
    public bool AllowSuppressLogLevel { get; } = allowSuppressLogLevel;
    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;
    public bool SendInBackground { get; set; }

    public override string ToString() =>
        $"AttributionConfig(token {(SecretText.IsGiven(AppToken) ? "given" : "missing")}, {Environment}, log {LogLevel}, background {SendInBackground})";
}
