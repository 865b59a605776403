namespace Hearth;

/// <summary>The names the outside services go by in service records (and the attribution service's scene object).</summary>
public static class ServiceNames
{
    public const string GeneralAnalytics = "general-analytics";
    public const string Attribution = "attribution";
    public const string AdMediation = "ad-mediation";
    public const string PublisherAnalytics = "publisher-analytics";
    public const string PublisherSdk = "publisher-sdk";
}
