/*
 * Adds synthesised notes sample by sample to a caller's SynthBuffer. Each generator turns its
 * start and length from seconds into sample counts, then runs a loop whose phase and filter state
 * are locals, so no state passes from one call to the next. Kick and Tom are settings of Thump,
 * Hat is a setting of Noise, and Snare layers the two. The noise-based voices take a seed, so the
 * same seed repeats the same noise.
 */
namespace Ringside.Desktop.Audio;

/// <summary>
/// The instruments the game's sounds are made of: oscillators with envelopes, filtered noise,
/// drums. Each writes one note into a buffer at a time in seconds.
/// </summary>
public static class Voices
{
    private const float Tau = MathF.PI * 2f;
    private const int R = SynthBuffer.Rate;

    /// <summary>
    /// Equal temperament around A4: note 69 gives 440 Hz, 81 gives 880 and 60 about 261.6.
    /// </summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public enum Wave { Sine, Triangle, Saw, Square }

    /// <summary>
    /// Phase counts cycles, not radians, and only its fraction matters, so callers can let it grow:
    /// 2.25 reads as 0.25.
    /// </summary>
    private static float Osc(Wave w, float phase)
    {
        float p = phase - MathF.Floor(phase);
        return w switch
        {
            Wave.Sine => MathF.Sin(p * Tau),
            Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Wave.Saw => 2f * p - 1f,
            _ => p < 0.5f ? 1f : -1f,
        };
    }

    /// <summary>A tone with attack, exponential decay to a sustain, release; optional low-pass and vibrato.</summary>
    public static void Tone(SynthBuffer b, float start, float length, float freq, float gain, Wave wave = Wave.Sine,
        float attack = 0.005f, float decay = 0.2f, float sustain = 0.6f, float release = 0.15f,
        float cutoff = 0f, float detune = 0f, float vibrato = 0f, float glideFrom = 0f)
    {
        int s0 = (int)(start * R);
        // The release is rendered after length, so a note occupies length + release seconds.
        int n = (int)((length + release) * R);
        float phase = 0, phase2 = 0.37f, lp = 0;
        // One-pole smoothing factor; with no cutoff it is 1, so lp equals the input and the filter
        // drops out.
        float alpha = cutoff > 0 ? 1f - MathF.Exp(-Tau * cutoff / R) : 1f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)R;
            // The decay starts from 1, exactly where the attack ends, so the two join without a
            // step. An attack of 0 never reaches the division.
            float env = t < attack ? t / attack : sustain + (1 - sustain) * MathF.Exp(-(t - attack) / Math.Max(1e-4f, decay));
            // A quarter of the release is the time constant, so about 1.8% (e^-4) of the level is
            // left where the loop stops.
            if (t > length) env *= MathF.Exp(-(t - length) / Math.Max(1e-4f, release / 4f));
            float f = freq;
            if (glideFrom > 0) f = freq + (glideFrom - freq) * MathF.Exp(-t * 30f);
            if (vibrato > 0) f *= 1f + 0.004f * MathF.Sin(Tau * vibrato * t) * MathF.Min(1f, t * 2f);
            // Phase is accumulated rather than computed as f * t, so glide and vibrato bend the
            // pitch without jumps in the waveform.
            phase += f / R;
            float v = Osc(wave, phase);
            if (detune != 0)
            {
                phase2 += f * (1 + detune) / R;
                // Halving the sum keeps the pair within the range of one oscillator. Detune is a
                // fraction: 0.01 puts the second 1% higher.
                v = 0.5f * (v + Osc(wave, phase2));
            }
            lp += alpha * (v - lp);
            b.Add(s0 + i, lp * env * gain);
        }
    }

    /// <summary>Noise through a one-pole band (low-pass then high-pass), with an exponential decay.</summary>
    public static void Noise(SynthBuffer b, float start, float length, float gain, float decay, float lowpass, float highpass,
        int seed, float attack = 0.001f)
    {
        var rng = new Random(seed);
        int s0 = (int)(start * R), n = (int)(length * R);
        float a = 1f - MathF.Exp(-Tau * lowpass / R);
        float h = MathF.Exp(-Tau * highpass / R);
        float lp = 0, hpPrev = 0, hp = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)R;
            float env = (t < attack ? t / attack : 1f) * MathF.Exp(-t / decay);
            float x = (float)(rng.NextDouble() * 2 - 1);
            lp += a * (x - lp);
            hp = h * (hp + lp - hpPrev);
            hpPrev = lp;
            // With highpass at 0 the low-passed signal is used directly, since h would be 1 and hp
            // would only follow it.
            b.Add(s0 + i, (highpass > 0 ? hp : lp) * env * gain);
        }
    }

    /// <summary>A sine whose pitch falls fast: kick drums, punches, booms.</summary>
    public static void Thump(SynthBuffer b, float start, float gain, float fHigh, float fLow, float sweep, float decay)
    {
        // Six decay constants leave about 0.25% of the level at the cut; a decay of 0.12 renders
        // 0.72 s.
        int s0 = (int)(start * R), n = (int)(decay * 6 * R);
        float phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)R;
            float f = fLow + (fHigh - fLow) * MathF.Exp(-t / sweep);
            phase += f / R;
            // The half-millisecond ramp keeps the onset from clicking.
            float env = MathF.Exp(-t / decay) * MathF.Min(1f, t * 2000f);
            b.Add(s0 + i, MathF.Sin(phase * Tau) * env * gain);
        }
    }

    public static void Kick(SynthBuffer b, float t, float gain) => Thump(b, t, gain, 160f, 48f, 0.03f, 0.12f);

    public static void Snare(SynthBuffer b, float t, float gain, int seed)
    {
        Thump(b, t, gain * 0.5f, 260f, 180f, 0.02f, 0.05f);
        Noise(b, t, 0.25f, gain * 0.8f, 0.06f, 9000f, 900f, seed);
    }

    /// <summary>
    /// The length is fixed at 0.15 s, six times the default decay; a much longer decay is cut off
    /// audibly.
    /// </summary>
    public static void Hat(SynthBuffer b, float t, float gain, int seed, float decay = 0.025f) =>
        Noise(b, t, 0.15f, gain, decay, 16000f, 6000f, seed);

    public static void Tom(SynthBuffer b, float t, float gain, float freq) => Thump(b, t, gain, freq * 1.8f, freq, 0.04f, 0.22f);

    /// <summary>A struck metal bell: inharmonic partials with long decays.</summary>
    public static void Bell(SynthBuffer b, float start, float freq, float gain, float decay)
    {
        ReadOnlySpan<float> ratios = stackalloc float[] { 1f, 2.76f, 5.40f, 8.93f, 1.5f };
        ReadOnlySpan<float> gains = stackalloc float[] { 1f, 0.55f, 0.3f, 0.15f, 0.25f };
        int s0 = (int)(start * R), n = (int)(decay * 5 * R);
        for (int p = 0; p < ratios.Length; p++)
        {
            // Decay shortens by position in the table, not by pitch: the last partial, at ratio
            // 1.5, fades fastest, at decay / 3.4.
            float f = freq * ratios[p], g = gains[p] * gain, d = decay / (1 + p * 0.6f);
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)R;
                float env = MathF.Exp(-t / d) * MathF.Min(1f, t * 3000f);
                b.Add(s0 + i, MathF.Sin(Tau * f * t) * env * g);
            }
        }
    }

    /// <summary>
    /// A crowd: band-limited noise with slow swells, like many voices at once. In a loop it runs
    /// on past the end and crossfades into its own beginning, so the noise has no seam.
    /// </summary>
    public static void Crowd(SynthBuffer b, float start, float length, float gain, int seed, float swell = 0.6f)
    {
        var rng = new Random(seed);
        const float fade = 0.5f;
        int s0 = (int)(start * R), n = (int)((length + (b.Loop ? fade : 0)) * R);
        float lp = 0, lp2 = 0, bp = 0;
        float a = 1f - MathF.Exp(-Tau * 1800f / R), a2 = 1f - MathF.Exp(-Tau * 300f / R);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)R;
            float x = (float)(rng.NextDouble() * 2 - 1);
            lp += a * (x - lp);
            lp2 += a2 * (lp - lp2);
            // Subtracting the 300 Hz low-pass from the 1800 Hz one leaves the band between them.
            bp = lp - lp2;
            // The loop's square-root fades keep the summed power of the overlapping noise steady:
            // halfway, each is at 0.707 and their squares add to 1. Swell shapes only the unlooped
            // case.
            float shape = b.Loop
                ? (t < fade ? MathF.Sqrt(t / fade) : t > length ? MathF.Sqrt(MathF.Max(0, 1 - (t - length) / fade)) : 1f)
                : MathF.Min(1f, t / swell) * MathF.Min(1f, (length - t) / 0.8f);
            // Both sines complete whole cycles over length (three and one), so the wobble matches
            // where the loop joins. It stays between 0.5 and 1.
            float wobble = 0.75f + 0.25f * MathF.Sin(Tau * t / length * 3f) * MathF.Sin(Tau * t / length * 1f + 1.3f);
            b.Add(s0 + i, bp * gain * MathF.Max(0, shape) * wobble);
        }
    }
}
