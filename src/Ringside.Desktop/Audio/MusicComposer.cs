using static Ringside.Desktop.Audio.Voices;

namespace Ringside.Desktop.Audio;

/// <summary>
/// The three music loops, written as bars of chords, bass and drums. Each is a whole number of
/// bars and mixed into a wrapping buffer, so it loops without a seam.
/// </summary>
public static class MusicComposer
{
    /// <summary>The hub: a relaxed four-bar groove, soft keys over a round bass and brushed drums.</summary>
    public static SynthBuffer Hub()
    {
        const float bpm = 84f;
        float beat = 60f / bpm;
        var b = new SynthBuffer(beat * 16, true);
        int[][] chords = { new[] { 60, 64, 67, 71 }, new[] { 57, 60, 64, 67 }, new[] { 53, 57, 60, 64 }, new[] { 55, 59, 62, 65 } };
        int[] roots = { 36, 33, 29, 31 };
        for (int bar = 0; bar < 4; bar++)
        {
            float t0 = bar * 4 * beat;
            foreach (var n in chords[bar])
                Tone(b, t0, 3.7f * beat, Midi(n), 0.07f, Wave.Triangle, 0.25f, 1.2f, 0.6f, 0.5f, cutoff: 1500f, detune: 0.003f);
            for (int k = 0; k < 8; k++)
            {
                int note = chords[bar][(k * 3 + bar) % 4] + 12;
                Tone(b, t0 + k * beat / 2, beat * 0.4f, Midi(note), k % 2 == 0 ? 0.08f : 0.05f, Wave.Sine, 0.004f, 0.25f, 0.2f, 0.3f);
            }
            Tone(b, t0, beat * 1.5f, Midi(roots[bar]), 0.3f, Wave.Sine, 0.01f, 0.5f, 0.6f, 0.2f);
            Tone(b, t0 + 2.5f * beat, beat * 1.2f, Midi(roots[bar] + 7), 0.22f, Wave.Sine, 0.01f, 0.5f, 0.6f, 0.2f);
            for (int k = 0; k < 4; k++)
            {
                float t = t0 + k * beat;
                if (k == 0 || k == 2) Kick(b, t, 0.35f);
                if (k == 1 || k == 3) Noise(b, t, 0.3f, 0.12f, 0.09f, 6000f, 1200f, bar * 10 + k);
                Hat(b, t + beat / 2, 0.06f, 200 + bar * 10 + k, 0.03f);
            }
        }
        b.Finish(0.7f, 1.1f);
        return b;
    }

    /// <summary>The fight: eight bars at a running tempo, pumping bass, four-on-the-floor and stabs, over the crowd.</summary>
    public static SynthBuffer Fight()
    {
        const float bpm = 132f;
        float beat = 60f / bpm;
        var b = new SynthBuffer(beat * 32, true);
        int[] roots = { 45, 45, 41, 41, 48, 48, 43, 44 };
        int[][] stabs = { new[] { 69, 72, 76 }, new[] { 69, 72, 76 }, new[] { 65, 69, 72 }, new[] { 65, 69, 72 },
                          new[] { 67, 72, 76 }, new[] { 67, 72, 76 }, new[] { 67, 71, 74 }, new[] { 68, 71, 76 } };
        for (int bar = 0; bar < 8; bar++)
        {
            float t0 = bar * 4 * beat;
            for (int k = 0; k < 8; k++)
            {
                int n = roots[bar] - 12 + (k % 4 == 3 ? 12 : 0);
                Tone(b, t0 + k * beat / 2, beat * 0.42f, Midi(n), 0.28f, Wave.Saw, 0.003f, 0.12f, 0.4f, 0.05f, cutoff: 600f + (k % 2) * 300f, detune: 0.006f);
            }
            for (int k = 0; k < 4; k++)
            {
                float t = t0 + k * beat;
                Kick(b, t, 0.7f);
                if (k == 1 || k == 3) Snare(b, t, 0.45f, 300 + bar * 4 + k);
                Hat(b, t + beat / 2, 0.12f, 400 + bar * 4 + k, 0.04f);
                Hat(b, t, 0.05f, 500 + bar * 4 + k);
            }
            float[] hits = { 0, 1.5f, 3f };
            foreach (var h in hits)
                foreach (var n in stabs[bar])
                    Tone(b, t0 + h * beat, beat * 0.3f, Midi(n), 0.07f, Wave.Square, 0.004f, 0.1f, 0.3f, 0.1f, cutoff: 2600f, detune: 0.004f);
            if (bar % 4 == 3)
                for (int k = 0; k < 4; k++) Tom(b, t0 + 3 * beat + k * beat / 4, 0.3f, 110f - k * 12f);
        }
        // The hall murmurs under the music the whole fight; cheers and the roar swell over it.
        Crowd(b, 0, b.Length / (float)SynthBuffer.Rate, 0.2f, 710, 0.01f);
        b.Finish(0.72f, 1.3f);
        return b;
    }

    /// <summary>The entrance: slow and huge, brass chords and war drums over a droning crowd.</summary>
    public static SynthBuffer Entrance()
    {
        const float bpm = 80f;
        float beat = 60f / bpm;
        var b = new SynthBuffer(beat * 16, true);
        int[][] chords = { new[] { 50, 57, 62, 65 }, new[] { 46, 53, 58, 62 }, new[] { 48, 55, 60, 64 }, new[] { 45, 52, 57, 61 } };
        for (int bar = 0; bar < 4; bar++)
        {
            float t0 = bar * 4 * beat;
            foreach (var n in chords[bar])
                Tone(b, t0, 3.8f * beat, Midi(n), 0.09f, Wave.Saw, 0.12f, 1.5f, 0.75f, 0.6f, cutoff: 1100f + bar * 150f, detune: 0.007f, vibrato: 4.5f);
            Tone(b, t0, 3.9f * beat, Midi(chords[bar][0] - 12), 0.25f, Wave.Saw, 0.05f, 2f, 0.8f, 0.4f, cutoff: 300f);
            Tom(b, t0, 0.75f, 62f);
            Tom(b, t0 + 1.5f * beat, 0.45f, 70f);
            Tom(b, t0 + 2f * beat, 0.6f, 62f);
            Tom(b, t0 + 3f * beat, 0.45f, 82f);
            Tom(b, t0 + 3.5f * beat, 0.45f, 92f);
            Noise(b, t0 + 2f * beat, 1.2f, 0.2f, 0.4f, 7000f, 2500f, 600 + bar);
        }
        Crowd(b, 0, b.Length / (float)SynthBuffer.Rate, 0.25f, 700, 0.01f);
        b.Finish(0.75f, 1.3f);
        return b;
    }
}
