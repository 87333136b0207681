namespace Ringside.Desktop.Audio;

/// <summary>
/// --dump-sounds: writes every synthesised clip as a WAV file, named by its clip id and what it is
/// ("sfx12-jab-landed-a.wav"), so the sounds can be listened to and checked without the game.
/// </summary>
public static class SoundDump
{
    public static int Write(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            for (int i = 0; i < SoundBank.EffectNames.Length; i++)
                Save(folder, SoundBank.EffectNames[i], SoundBank.EffectNotes[i], SoundBank.Effect(i));
            for (int i = 0; i < SoundBank.MusicNames.Length; i++)
                Save(folder, SoundBank.MusicNames[i], SoundBank.MusicNotes[i], SoundBank.Music(i));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("cannot write the sounds to " + folder + ": " + e.Message);
            return 1;
        }
    }

    private static void Save(string folder, string clip, string note, SynthBuffer buffer)
    {
        var path = Path.Combine(folder, clip + "-" + note + ".wav");
        File.WriteAllBytes(path, WavFile.Encode(buffer.ToPcm16(), SynthBuffer.Rate));
        Console.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}\t{1:0.00} s", path, buffer.Length / (float)SynthBuffer.Rate));
    }
}
