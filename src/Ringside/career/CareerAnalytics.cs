/*
 * Packs the four strings it is given into one EventParams and passes it to AnalyticsEvents.Send.
 */
using Ringside.Shell;

namespace Ringside.Career;

/// <summary>The career's analytics events.</summary>
public static class CareerAnalytics
{
    public static void Report(string eventType, string targetName, string targetType, string targetSuoshu) =>
        AnalyticsEvents.Send(new EventParams(eventType, targetName, targetType, targetSuoshu));
}
