namespace Hearth;

/// <summary>
/// The outside services' key and tokens. Their text form never shows them; log and record only what
/// <see cref="SecretText"/> tells about them.
/// </summary>
public sealed class ServiceKeys(string maxKey, string androidAdjustToken, string iosAdjustToken)
{
    /// <summary>The ad-mediation SDK key.</summary>
    public string MaxKey { get; } = maxKey;

    /// <summary>The attribution app token for Android.</summary>
    public string AndroidAdjustToken { get; } = androidAdjustToken;

    /// <summary>The attribution app token for iOS.</summary>
    public string IosAdjustToken { get; } = iosAdjustToken;

    public override string ToString() => "ServiceKeys(hidden)";
}
