namespace Ringside.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        if (options.Help)
        {
            Console.Write(DesktopOptions.Usage);
            return 0;
        }
        if (options.Error != null)
        {
            Console.Error.WriteLine(options.Error);
            Console.Error.Write(DesktopOptions.Usage);
            return 2;
        }
        if (options.DumpSoundsDir != null) return Audio.SoundDump.Write(options.DumpSoundsDir);
        try
        {
            using var app = new DesktopApp(options);
            return app.Run();
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
