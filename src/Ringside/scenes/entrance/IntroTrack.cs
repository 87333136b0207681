namespace Ringside.Scenes.Entrance;

/// <summary>One strand of the intro sequence: puts its objects where they are at time t.</summary>
public abstract class IntroTrack
{
    public abstract void Evaluate(float t);

    /// <summary>Eases in and out between 0 and 1.</summary>
    protected static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3 - 2 * x);
    }

    /// <summary>0 before <paramref name="a"/>, 1 after <paramref name="b"/>, linear between.</summary>
    protected static float Ramp(float t, float a, float b) => b <= a ? (t >= b ? 1 : 0) : Math.Clamp((t - a) / (b - a), 0f, 1f);

    /// <summary>The index of the last key at or before t, for keyed tracks sorted by time.</summary>
    protected static int Segment(float[] times, float t)
    {
        int i = 0;
        while (i < times.Length - 2 && t >= times[i + 1]) i++;
        return i;
    }
}
