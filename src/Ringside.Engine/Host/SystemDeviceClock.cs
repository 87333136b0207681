/*
 * Reads the system's local time afresh on each access, caching nothing.
 */
namespace Ringside.Engine;

public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}
