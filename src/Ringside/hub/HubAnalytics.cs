using Ringside.Shell;

namespace Ringside.Hub;

/// <summary>Sends a hub analytics event; the bridge may be absent in a bare test process.</summary>
internal static class HubAnalytics
{
    public static void Send(EventParams body) => AnalyticsEvents.Send(body);
}
