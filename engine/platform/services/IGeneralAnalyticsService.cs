namespace Hearth;

/// <summary>The general analytics service; it works from its own settings.</summary>
public interface IGeneralAnalyticsService
{
    void Initialise();
}
