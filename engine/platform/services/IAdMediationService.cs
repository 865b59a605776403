namespace Hearth;

/// <summary>The ad-mediation service.</summary>
public interface IAdMediationService
{
    void SetSdkKey(string sdkKey);
    void SetUserId(string userId);
    void SetVerboseLogging(bool enabled);

    /// <summary>Starts the service, without ad unit ids.</summary>
    void Initialise();
}
