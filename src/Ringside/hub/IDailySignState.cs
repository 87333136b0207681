namespace Ringside.Hub;

/// <summary>Implemented by the daily reward screen so the hub can light its notification dot.</summary>
public interface IDailySignState
{
    bool TodayIfSigned();
}
