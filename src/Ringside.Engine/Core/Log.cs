namespace Ringside.Engine;

/// <summary>Plain developer log. Lines go to stderr and to any listener a host attaches.</summary>
public static class Log
{
    public static event Action<string>? LineWritten;
    public static bool ToConsole { get; set; } = true;

    public static void Write(string line)
    {
        if (ToConsole) Console.Error.WriteLine(line);
        LineWritten?.Invoke(line);
    }
}
