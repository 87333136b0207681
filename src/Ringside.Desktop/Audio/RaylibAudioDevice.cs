/*
 * Renders the clips of SoundBank once at start-up, hands them to raylib and then plays them by
 * name. TryCreate is the way in: it opens the device, and LoadClips fills the effect and music
 * tables that the play methods look up. One music track is current at a time, and Update has to
 * keep feeding it. The pause flag is shared: it silences what is sounding, drops new effects and
 * holds back music started meanwhile. Dispose releases the native memory and closes the device, so
 * no other call may follow it.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Ringside.Engine;

namespace Ringside.Desktop.Audio;

/// <summary>
/// Music and effects on raylib's audio device. Effects are loaded as sounds with a few
/// aliases each, so the same punch can overlap itself; music streams from an in-memory WAV,
/// which raylib loops seamlessly. <see cref="TryCreate"/> returns null without a sound device.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int Voices = 4;
    private readonly Dictionary<string, Sound[]> _effects = new();
    /// <summary>
    /// Plays so far per clip; the remainder by the number of voices picks the next one.
    /// </summary>
    private readonly Dictionary<string, int> _next = new();
    private readonly Dictionary<string, (Music music, IntPtr data)> _music = new();
    /// <summary>
    /// Stays set after a one-shot track runs out; only StopMusic clears it.
    /// </summary>
    private Music? _current;
    private bool _loop;
    private bool _paused;
    private float _musicVolume = 1f;

    private RaylibAudioDevice() { }

    public static RaylibAudioDevice? TryCreate()
    {
        try
        {
            // Must come before the device is opened, since that is when ALSA would print its
            // errors.
            AlsaQuiet.Apply();
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Write("no sound device; the game runs silent");
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Write("audio unavailable: " + e.Message);
            return null;
        }
        var device = new RaylibAudioDevice();
        device.LoadClips();
        return device;
    }

    private void LoadClips()
    {
        // Synthesis is plain arithmetic; do all clips at once on the thread pool.
        var effects = new SynthBuffer[SoundBank.EffectNames.Length];
        var music = new SynthBuffer[SoundBank.MusicNames.Length];
        // Effects and music share one index range: with 22 effects, i = 23 makes music 1. Each job
        // writes only its own slot, so no lock is needed, and the raylib loading waits until all
        // are done.
        Parallel.For(0, effects.Length + music.Length, i =>
        {
            if (i < effects.Length) effects[i] = SoundBank.Effect(i);
            else music[i - effects.Length] = SoundBank.Music(i - effects.Length);
        });
        for (int i = 0; i < effects.Length; i++) _effects[SoundBank.EffectNames[i]] = LoadEffect(effects[i]);
        for (int i = 0; i < music.Length; i++) _music[SoundBank.MusicNames[i]] = LoadMusic(music[i]);
    }

    private static Sound[] LoadEffect(SynthBuffer buffer)
    {
        var pcm = buffer.ToPcm16();
        Sound sound;
        fixed (short* p = pcm)
        {
            // raylib copies the samples into the sound; the managed array stays ours.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SynthBuffer.Rate, SampleSize = 16, Channels = 1, Data = p };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var voices = new Sound[Voices];
        voices[0] = sound;
        // Aliases share the samples of voice 0, which must therefore outlive them.
        for (int i = 1; i < Voices; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        return voices;
    }

    private static (Music, IntPtr) LoadMusic(SynthBuffer buffer)
    {
        var wav = WavFile.Encode(buffer.ToPcm16(), SynthBuffer.Rate);
        // The stream decodes from this memory while it plays, so it lives as long as the music.
        var data = (IntPtr)NativeMemory.Alloc((nuint)wav.Length);
        Marshal.Copy(wav, 0, data, wav.Length);
        // raylib picks the decoder by this extension, a C string that needs its closing zero.
        var ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(ext, (byte*)data, wav.Length);
        return (music, data);
    }

    public bool MusicPlaying { get; private set; }
    public string? MusicClip { get; private set; }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            if (_current is { } m) Raylib.SetMusicVolume(m, _musicVolume);
        }
    }

    public float EffectsVolume { get; set; } = 1f;

    /// <summary>
    /// An unknown clip still stops the old music and leaves its name in MusicClip, with
    /// MusicPlaying false.
    /// </summary>
    public void PlayMusic(string clip, bool loop)
    {
        StopMusic();
        MusicClip = clip;
        if (!_music.TryGetValue(clip, out var entry)) return;
        var m = entry.music;
        m.Looping = loop;
        // Music is a struct, so the changed copy has to be stored back.
        _music[clip] = (m, entry.data);
        _current = m;
        _loop = loop;
        Raylib.SetMusicVolume(m, _musicVolume);
        Raylib.PlayMusicStream(m);
        // Started and then held at once, so that SetPaused(false) can resume it.
        if (_paused) Raylib.PauseMusicStream(m);
        MusicPlaying = true;
    }

    public void StopMusic()
    {
        if (_current is { } m) Raylib.StopMusicStream(m);
        _current = null;
        MusicPlaying = false;
    }

    /// <summary>
    /// Takes the voices in turn: the fifth play (i = 4) returns to voice 0 and restarts it if it
    /// still sounds. Effects asked for during a pause are dropped, not queued.
    /// </summary>
    public void PlayEffect(string clip, float volume)
    {
        if (_paused || !_effects.TryGetValue(clip, out var voices)) return;
        _next.TryGetValue(clip, out int i);
        var s = voices[i % voices.Length];
        _next[clip] = i + 1;
        Raylib.SetSoundVolume(s, Math.Clamp(volume * EffectsVolume, 0f, 1f));
        Raylib.PlaySound(s);
    }

    public void StopEffects()
    {
        foreach (var voices in _effects.Values)
            foreach (var s in voices) Raylib.StopSound(s);
    }

    public void SetPaused(bool paused)
    {
        if (paused == _paused) return;
        _paused = paused;
        foreach (var voices in _effects.Values)
            foreach (var s in voices)
                if (paused) Raylib.PauseSound(s); else Raylib.ResumeSound(s);
        if (_current is { } m)
        {
            if (paused) Raylib.PauseMusicStream(m); else Raylib.ResumeMusicStream(m);
        }
    }

    /// <summary>Feeds the music stream; call once a frame.</summary>
    public void Update()
    {
        if (_current is not { } m) return;
        Raylib.UpdateMusicStream(m);
        // A paused stream also reports that it is not playing, so the pause is ruled out before
        // the track counts as finished.
        if (!_loop && !_paused && !Raylib.IsMusicStreamPlaying(m)) MusicPlaying = false;
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var voices in _effects.Values)
        {
            // Aliases go before the sound whose samples they use.
            for (int i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        foreach (var (music, data) in _music.Values)
        {
            // The stream reads from this memory, so it is unloaded before the memory is freed.
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free((void*)data);
        }
        _effects.Clear();
        _music.Clear();
        Raylib.CloseAudioDevice();
    }
}
