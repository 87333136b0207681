namespace Ringside.Engine;

/// <summary>
/// The process's one source of randomness. Integer draws exclude the upper bound, float draws
/// include both ends. Tests seed it, or queue the exact values the next draws return.
/// </summary>
public sealed class GameRandom
{
    private System.Random _rng;
    private readonly Queue<double> _scripted = new();

    public GameRandom(int seed) { _rng = new System.Random(seed); Seed = seed; }

    public int Seed { get; private set; }
    public long Draws { get; private set; }

    public void Reseed(int seed) { _rng = new System.Random(seed); Seed = seed; _scripted.Clear(); }

    /// <summary>Queues values the next draws return as they are (an int draw takes the value's integer part).</summary>
    public void Script(params double[] values)
    {
        foreach (var v in values) _scripted.Enqueue(v);
    }

    public int ScriptedRemaining => _scripted.Count;

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        Draws++;
        if (_scripted.Count > 0) return (int)_scripted.Dequeue();
        if (max <= min) return min;
        return _rng.Next(min, max);
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        Draws++;
        if (_scripted.Count > 0) return (float)_scripted.Dequeue();
        double u = _rng.Next(0, 1 << 24) / (double)((1 << 24) - 1);
        return (float)(min + (max - min) * u);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
