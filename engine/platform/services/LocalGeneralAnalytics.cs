namespace Hearth;

/// <summary>Stand-in for the general analytics service: records each call and sends nothing.</summary>
public sealed class LocalGeneralAnalytics(ServiceRecordLog records) : IGeneralAnalyticsService
{
    public void Initialise() => records.Append(ServiceNames.GeneralAnalytics, "initialise");
}
