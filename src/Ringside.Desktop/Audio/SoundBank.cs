using static Ringside.Desktop.Audio.Voices;

namespace Ringside.Desktop.Audio;

/// <summary>
/// The game's sounds, synthesised at start-up: "sfx0".."sfx9" (hits, reels, coin, count, bell,
/// defeat, victory, click, knock-out), the fight's "sfx10".."sfx21" (round bell, clapping, two
/// takes each of a landed jab, hook and uppercut and of a blocked punch, crowd swell, roar) and
/// the three music loops "music0" (hub), "music1" (fight) and "music2" (entrance).
/// </summary>
public static class SoundBank
{
    public static readonly string[] EffectNames = Names("sfx", 22);
    public static readonly string[] MusicNames = { "music0", "music1", "music2" };

    public static SynthBuffer Effect(int index) => index switch
    {
        0 => Punch(0.3f, 95f, 11),
        1 => Reels(),
        2 => Coin(),
        3 => Punch(0.35f, 125f, 23),
        4 => Count(),
        5 => StartBell(),
        6 => Defeat(),
        7 => Victory(),
        8 => Click(),
        9 => KnockOut(),
        10 => FightSounds.RoundBell(),
        11 => FightSounds.Clap(),
        12 or 13 => FightSounds.Jab(index - 12),
        14 or 15 => FightSounds.Hook(index - 14),
        16 or 17 => FightSounds.Uppercut(index - 16),
        18 or 19 => FightSounds.Blocked(index - 18),
        20 => FightSounds.CrowdSwell(),
        _ => FightSounds.Roar(),
    };

    /// <summary>What each clip is, for the files <c>--dump-sounds</c> writes.</summary>
    public static readonly string[] EffectNotes =
    {
        "hit-a", "slot-reels", "coin", "hit-b", "knockdown-count", "fight-start-bell", "defeat", "victory", "click", "knock-out",
        "round-bell", "crowd-clap", "jab-landed-a", "jab-landed-b", "hook-landed-a", "hook-landed-b",
        "uppercut-landed-a", "uppercut-landed-b", "blocked-a", "blocked-b", "crowd-swell", "crowd-roar",
    };

    public static readonly string[] MusicNotes = { "hub", "fight", "entrance" };

    private static string[] Names(string prefix, int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = prefix + i;
        return names;
    }

    public static SynthBuffer Music(int index) => index switch
    {
        0 => MusicComposer.Hub(),
        1 => MusicComposer.Fight(),
        _ => MusicComposer.Entrance(),
    };

    // A glove on a body: a low thud under a short, dull slap.
    private static SynthBuffer Punch(float len, float body, int seed)
    {
        var b = new SynthBuffer(len, false);
        Thump(b, 0, 0.9f, body * 1.8f, body * 0.45f, 0.018f, 0.06f);
        Noise(b, 0, 0.12f, 1.0f, 0.022f, 3500f, 200f, seed);
        Noise(b, 0.004f, 0.08f, 0.35f, 0.012f, 9000f, 2500f, seed + 1);
        b.Finish(0.9f, 1.6f);
        return b;
    }

    // Reels spinning: a fast mechanical rattle that slows to a stop, over a soft whirr.
    private static SynthBuffer Reels()
    {
        var b = new SynthBuffer(2.0f, false);
        Noise(b, 0, 1.9f, 0.12f, 1.2f, 1200f, 300f, 5, attack: 0.15f);
        float t = 0, gap = 0.045f;
        int k = 0;
        while (t < 1.8f)
        {
            Tone(b, t, 0.012f, 1800f + (k % 3) * 250f, 0.35f, Wave.Square, 0.0005f, 0.008f, 0f, 0.01f, cutoff: 5000f);
            Noise(b, t, 0.02f, 0.25f, 0.004f, 8000f, 2000f, 40 + k);
            t += gap;
            gap *= 1.035f;
            k++;
        }
        Tone(b, 1.82f, 0.05f, 880f, 0.4f, Wave.Triangle, 0.001f, 0.05f, 0f, 0.1f);
        b.Finish(0.8f);
        return b;
    }

    // Two bright metallic blips, the classic pick-up.
    private static SynthBuffer Coin()
    {
        var b = new SynthBuffer(0.7f, false);
        Tone(b, 0, 0.07f, Midi(83), 0.45f, Wave.Square, 0.001f, 0.05f, 0.3f, 0.03f, cutoff: 7000f);
        Tone(b, 0.07f, 0.3f, Midi(88), 0.45f, Wave.Square, 0.001f, 0.12f, 0.15f, 0.25f, cutoff: 7000f);
        Bell(b, 0.07f, Midi(88), 0.12f, 0.15f);
        b.Finish(0.75f);
        return b;
    }

    // The referee's count to ten: one heavy strike on the canvas each second.
    private static SynthBuffer Count()
    {
        var b = new SynthBuffer(10.4f, false);
        for (int i = 0; i < 10; i++)
        {
            float t = 0.05f + i;
            Thump(b, t, 0.9f, 140f, 55f, 0.02f, 0.09f);
            Noise(b, t, 0.15f, 0.5f, 0.03f, 2500f, 150f, 70 + i);
            Tone(b, t, 0.2f, 330f - i * 4f, 0.15f, Wave.Triangle, 0.002f, 0.1f, 0f, 0.1f);
        }
        b.Finish(0.85f, 1.4f);
        return b;
    }

    // The ring bell: three quick strikes ringing out.
    private static SynthBuffer StartBell()
    {
        var b = new SynthBuffer(2.6f, false);
        for (int i = 0; i < 3; i++) Bell(b, i * 0.22f, 1046f, 0.5f, 0.45f);
        b.Finish(0.8f);
        return b;
    }

    // Defeat: a slow, falling minor line on a muted horn.
    private static SynthBuffer Defeat()
    {
        var b = new SynthBuffer(2.8f, false);
        int[] line = { 67, 66, 65, 64 };
        for (int i = 0; i < line.Length; i++)
        {
            float len = i == line.Length - 1 ? 1.1f : 0.42f;
            Tone(b, i * 0.45f, len, Midi(line[i]), 0.35f, Wave.Saw, 0.04f, 0.4f, 0.7f, 0.4f, cutoff: 1400f, detune: 0.004f, vibrato: i == 3 ? 5f : 0f);
            Tone(b, i * 0.45f, len, Midi(line[i] - 12), 0.25f, Wave.Triangle, 0.04f, 0.5f, 0.6f, 0.4f);
        }
        b.Finish(0.75f);
        return b;
    }

    // Victory: a rising brass fanfare over a cheering crowd.
    private static SynthBuffer Victory()
    {
        var b = new SynthBuffer(2.8f, false);
        int[] line = { 72, 76, 79, 84 };
        float[] at = { 0, 0.16f, 0.32f, 0.5f };
        for (int i = 0; i < line.Length; i++)
        {
            float len = i == 3 ? 1.3f : 0.15f;
            Tone(b, at[i], len, Midi(line[i]), 0.32f, Wave.Saw, 0.01f, 0.3f, 0.7f, 0.4f, cutoff: 3200f, detune: 0.005f, vibrato: i == 3 ? 5.5f : 0f);
            Tone(b, at[i], len, Midi(line[i] - 12), 0.2f, Wave.Square, 0.01f, 0.3f, 0.6f, 0.4f, cutoff: 1800f);
        }
        Tone(b, 0.5f, 1.3f, Midi(64), 0.18f, Wave.Saw, 0.02f, 0.4f, 0.7f, 0.4f, cutoff: 2000f);
        Tone(b, 0.5f, 1.3f, Midi(67), 0.18f, Wave.Saw, 0.02f, 0.4f, 0.7f, 0.4f, cutoff: 2000f);
        Kick(b, 0.5f, 0.6f);
        Crowd(b, 0.3f, 2.5f, 0.5f, 99, 0.5f);
        b.Finish(0.8f);
        return b;
    }

    // A short, soft tick for every button.
    private static SynthBuffer Click()
    {
        var b = new SynthBuffer(0.09f, false);
        Tone(b, 0, 0.01f, 1500f, 0.5f, Wave.Sine, 0.0005f, 0.015f, 0f, 0.02f);
        Noise(b, 0, 0.01f, 0.25f, 0.002f, 9000f, 3000f, 8);
        b.Finish(0.6f);
        return b;
    }

    // The knock-out: a heavy boom, the bell, and the crowd erupting.
    private static SynthBuffer KnockOut()
    {
        var b = new SynthBuffer(3.5f, false);
        Thump(b, 0, 1.0f, 130f, 32f, 0.05f, 0.25f);
        Noise(b, 0, 0.5f, 0.9f, 0.09f, 2500f, 60f, 91);
        Noise(b, 0, 0.2f, 0.4f, 0.03f, 10000f, 3000f, 92);
        for (int i = 0; i < 4; i++) Bell(b, 0.35f + i * 0.2f, 1046f, 0.3f, 0.4f);
        Crowd(b, 0.15f, 3.3f, 0.8f, 93, 0.4f);
        b.Finish(0.9f, 1.5f);
        return b;
    }
}
