namespace Hearth;

/// <summary>Stand-in for the ad-mediation service: records each call; of the key and the user id it says only whether they were given.</summary>
public sealed class LocalAdMediation(ServiceRecordLog records) : IAdMediationService
{
    public void SetSdkKey(string sdkKey) =>
        records.Append(ServiceNames.AdMediation, "set_sdk_key",
            ("key_given", SecretText.IsGiven(sdkKey)), ("key_is_placeholder", SecretText.IsPlaceholder(sdkKey)));

    public void SetUserId(string userId) =>
        records.Append(ServiceNames.AdMediation, "set_user_id", ("user_id_given", SecretText.IsGiven(userId)));

    public void SetVerboseLogging(bool enabled) =>
        records.Append(ServiceNames.AdMediation, "set_verbose_logging", ("enabled", enabled));

    public void Initialise() => records.Append(ServiceNames.AdMediation, "initialise");
}
