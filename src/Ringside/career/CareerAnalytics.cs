namespace Ringside.Career;

/// <summary>The career's analytics events.</summary>
public static class CareerAnalytics
{
    public static void Report(string eventType, string targetName, string targetType, string targetSuoshu)
    {
        // Wired to the native bridge once it is part of the build.
        _ = (eventType, targetName, targetType, targetSuoshu);
    }
}
