namespace Ringside.Engine;

/// <summary>A device clock that shows whatever a test sets.</summary>
public sealed class ManualDeviceClock : IDeviceClock
{
    public ManualDeviceClock(DateTime now) { Now = now; }
    public DateTime Now { get; set; }
    public void AddDays(int days) => Now = Now.AddDays(days);
}
