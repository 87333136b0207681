namespace Ringside.Desktop.Audio;

/// <summary>
/// A mono float buffer that notes are mixed into. A looping buffer wraps what runs past its
/// end back to the start, so decays carry over the loop point and the loop has no seam.
/// </summary>
public sealed class SynthBuffer
{
    public const int Rate = 44100;

    public SynthBuffer(float seconds, bool loop)
    {
        Samples = new float[Math.Max(1, (int)(seconds * Rate))];
        Loop = loop;
    }

    public float[] Samples { get; }
    public bool Loop { get; }
    public int Length => Samples.Length;

    public void Add(int index, float value)
    {
        if (index < 0) return;
        if (index >= Samples.Length)
        {
            if (!Loop) return;
            index %= Samples.Length;
        }
        Samples[index] += value;
    }

    /// <summary>Soft-clips and scales the peak to <paramref name="peak"/>; fades the ends of one-shots against clicks.</summary>
    public void Finish(float peak = 0.85f, float drive = 1.2f)
    {
        float max = 1e-6f;
        for (int i = 0; i < Samples.Length; i++)
        {
            float v = MathF.Tanh(Samples[i] * drive);
            Samples[i] = v;
            max = MathF.Max(max, MathF.Abs(v));
        }
        float k = peak / max;
        int fade = Loop ? 0 : Math.Min(Samples.Length / 4, Rate / 200);
        for (int i = 0; i < Samples.Length; i++)
        {
            float g = k;
            if (i < fade) g *= i / (float)fade;
            int back = Samples.Length - 1 - i;
            if (back < fade * 4) g *= back / (float)(fade * 4);
            Samples[i] *= g;
        }
    }

    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(Samples[i] * 32767f, -32768f, 32767f);
        return pcm;
    }
}
