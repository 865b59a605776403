using Hearth;

/// <summary>
/// The outside services' key and tokens, and their start-up. The fields hold placeholders until the keys are read from
/// the data folder's settings file or the environment when the services start; they are never logged or recorded.
/// </summary>
public sealed class SDKSettings : DataAsset
{
    public const string KeyPlaceholder = "{MAX_KEY}";
    public const string TokenPlaceholder = "{APP_TOKEN_HERE}";

    public string MAXKey = KeyPlaceholder;
    /// <summary>Not read on this platform; kept so the settings stay complete for an iOS build.</summary>
    public string IOSAdjustToken = TokenPlaceholder;
    public string AndroidAdjustToken = TokenPlaceholder;

    /// <summary>Fills in the configured keys, then starts the general analytics, attribution and ad-mediation services.</summary>
    public void OnStart()
    {
        ReadKeys();
        World.Current.Services.GeneralAnalytics.Initialise();
        InitAdjust(AndroidAdjustToken);
        InitMax();
    }

    public void InitMax()
    {
        var ads = World.Current.Services.AdMediation;
        ads.SetSdkKey(MAXKey);
        ads.SetUserId(Device.UniqueIdentifier);
        ads.SetVerboseLogging(true);
        ads.Initialise();
    }

    private void InitAdjust(string adjustAppToken)
    {
        var attribution = World.Current.Services.Attribution;
        var config = attribution.MakeConfiguration(adjustAppToken, AttributionEnvironment.Production, allowSuppressLogLevel: true);
        attribution.SetLogLevel(config, AttributionLogLevel.Info);
        attribution.SetSendInBackground(config, true);
        new GameObject(ServiceNames.Attribution).AddComponent<AttributionComponent>();
        attribution.Start(config);
    }

    // The asset's values are the defaults; the settings file and then the environment override them.
    private void ReadKeys()
    {
        var keys = World.Current.Services.ReadKeys(new ServiceKeys(MAXKey, AndroidAdjustToken, IOSAdjustToken));
        MAXKey = keys.MaxKey;
        AndroidAdjustToken = keys.AndroidAdjustToken;
        IOSAdjustToken = keys.IosAdjustToken;
    }
}
