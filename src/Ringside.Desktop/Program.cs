/*
 * Parses the command line, then prints the usage text, dumps the sounds or runs the game window,
 * and turns the outcome into an exit code: 2 for bad arguments, 1 when the data folder or the
 * window is unavailable.
 */
using Ringside.Engine;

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
        DataFolderLock folderLock;
        try
        {
            // Before anything is read: a second copy on the same folder would lose the first one's progress.
            folderLock = DataFolderLock.Acquire(options.DataDir ?? DataFolder.DefaultRoot());
        }
        catch (DataFolderUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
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
        finally
        {
            // The using declaration disposes the app at the end of the try block, before this
            // runs, so the folder stays locked while the app shuts down.
            folderLock.Dispose();
        }
    }
}
