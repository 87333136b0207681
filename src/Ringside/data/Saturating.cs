namespace Ringside.Data;

/// <summary>
/// Adding to gold and the lifetime counters. A boxer who has earned everything stays at the
/// top instead of wrapping round to a huge debt, so the sums saturate at the ends of int.
/// </summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
