namespace Sprout.Engine.Platform;

/// <summary>Where analytics events go beyond the log and memory, for example a vendor SDK.</summary>
public interface IAnalyticsBackend
{
    void Initialize();
    void Record(AnalyticsEvent analyticsEvent);
}
