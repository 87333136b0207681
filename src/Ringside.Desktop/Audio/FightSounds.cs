using static Ringside.Desktop.Audio.Voices;

namespace Ringside.Desktop.Audio;

/// <summary>
/// The fight's own sounds: the round bell, the crowd's clapping, punches by type in two takes each
/// (so a flurry does not repeat one sample), the glove-on-glove block, a crowd swell and the
/// knock-out roar. Each punch has the same parts in different measure: the swish of the arm, the
/// thud of the body and the slap of leather.
/// </summary>
public static class FightSounds
{
    /// <summary>Two clean strikes of the ring bell: a round starts or ends.</summary>
    public static SynthBuffer RoundBell()
    {
        var b = new SynthBuffer(2.2f, false);
        Bell(b, 0f, 988f, 0.55f, 0.5f);
        Bell(b, 0.32f, 988f, 0.5f, 0.55f);
        b.Finish(0.8f);
        return b;
    }

    /// <summary>The crowd clapping on the beat: many hands, each a little early or late.</summary>
    public static SynthBuffer Clap()
    {
        var b = new SynthBuffer(1.1f, false);
        var rng = new Random(1100);
        for (int beat = 0; beat < 2; beat++)
            for (int hand = 0; hand < 28; hand++)
            {
                float t = beat * 0.5f + 0.01f + (float)(rng.NextDouble() * 0.05);
                Noise(b, t, 0.06f, 0.12f + (float)rng.NextDouble() * 0.08f, 0.009f, 2600f + hand * 40f, 700f, 1200 + beat * 50 + hand);
            }
        Crowd(b, 0, 1.0f, 0.15f, 1300, 0.2f);
        b.Finish(0.75f, 1.3f);
        return b;
    }

    /// <summary>A jab: quick and light, mostly the slap.</summary>
    public static SynthBuffer Jab(int take) => Punch(0.22f, 150f + take * 14f, swish: 0.1f, thud: 0.6f, slap: 1.1f, decay: 0.045f, seed: 1400 + take * 10);

    /// <summary>A hook: a wide swish and a full, round thud.</summary>
    public static SynthBuffer Hook(int take) => Punch(0.32f, 105f + take * 10f, swish: 0.45f, thud: 1.0f, slap: 0.8f, decay: 0.08f, seed: 1500 + take * 10);

    /// <summary>An uppercut: the deepest blow, a boom with a crack on top.</summary>
    public static SynthBuffer Uppercut(int take) => Punch(0.4f, 78f + take * 8f, swish: 0.3f, thud: 1.25f, slap: 0.95f, decay: 0.11f, seed: 1600 + take * 10);

    /// <summary>A punch into the guard: padded and dull, no slap of skin.</summary>
    public static SynthBuffer Blocked(int take)
    {
        var b = new SynthBuffer(0.22f, false);
        Thump(b, 0, 0.8f, 210f + take * 20f, 120f, 0.01f, 0.035f);
        Noise(b, 0, 0.1f, 0.7f, 0.02f, 900f, 120f, 1700 + take);
        b.Finish(0.6f, 1.4f);
        return b;
    }

    /// <summary>The crowd lifting for a combo or a knockdown and settling again.</summary>
    public static SynthBuffer CrowdSwell()
    {
        var b = new SynthBuffer(2.4f, false);
        Crowd(b, 0, 2.4f, 0.9f, 1800, 0.5f);
        Crowd(b, 0.2f, 2.0f, 0.5f, 1801, 0.4f);
        b.Finish(0.7f, 1.2f);
        return b;
    }

    /// <summary>The roar at a knock-out: the whole hall on its feet, with whistles over it.</summary>
    public static SynthBuffer Roar()
    {
        var b = new SynthBuffer(4.5f, false);
        Crowd(b, 0, 4.4f, 1.0f, 1900, 0.25f);
        Crowd(b, 0.1f, 4.2f, 0.7f, 1901, 0.3f);
        Thump(b, 0, 0.5f, 90f, 40f, 0.05f, 0.3f);
        Tone(b, 0.6f, 0.5f, 2300f, 0.1f, Wave.Sine, 0.05f, 0.3f, 0.8f, 0.2f, glideFrom: 1600f);
        Tone(b, 1.5f, 0.6f, 2600f, 0.08f, Wave.Sine, 0.05f, 0.3f, 0.8f, 0.2f, glideFrom: 1900f);
        b.Finish(0.85f, 1.3f);
        return b;
    }

    private static SynthBuffer Punch(float len, float body, float swish, float thud, float slap, float decay, int seed)
    {
        var b = new SynthBuffer(len, false);
        // The arm's swish runs just before the contact, so the contact itself lands on time.
        Noise(b, 0, 0.03f, swish, 0.02f, 5000f, 1500f, seed, attack: 0.02f);
        float hit = 0.02f;
        Thump(b, hit, thud, body * 2f, body * 0.45f, 0.015f, decay);
        Noise(b, hit, 0.12f, slap, 0.018f, 4200f, 300f, seed + 1);
        Noise(b, hit + 0.003f, 0.06f, slap * 0.35f, 0.008f, 11000f, 3000f, seed + 2);
        b.Finish(0.9f, 1.6f);
        return b;
    }
}
