/*
 * Builds the desktop program, runs it with given arguments and returns its exit code and output
 * for the tests to check. Run and RunWithoutDisplay both go through CommandLine, whose first use
 * triggers the build, and then Start, which also runs the build itself. Start throws if the
 * process cannot be started or does not finish in time, but a non-zero exit code is left to the
 * caller.
 */
using System.Diagnostics;
using System.Text;

namespace Ringside.Tests.Desktop;

/// <summary>
/// Runs the built desktop program as a separate process, under Xvfb when there is no display.
/// It is found next to this test assembly's configuration (src/Ringside.Desktop/bin/&lt;config&gt;/net10.0).
/// </summary>
public static class DesktopRunner
{
    /// <summary>
    /// Output holds standard output and standard error together, line by line as they arrived.
    /// </summary>
    public sealed record Result(int ExitCode, string Output);

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Ringside.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found from " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The tests run from bin/&lt;config&gt;/net10.0, so the parent folder's name is the
    /// configuration: bin/Debug/net10.0 gives Debug.
    /// </summary>
    private static string Configuration() =>
        new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name is { Length: > 0 } c ? c : "Release";

    /// <summary>
    /// Lazy lets one thread build while others wait. It also keeps an exception, so after a failed
    /// build each later test fails at once with the same message.
    /// </summary>
    private static readonly Lazy<string> Program = new(BuildProgram);

    public static string ProgramPath() => Program.Value;

    /// <summary>Builds the desktop project once per test run (quick when it is up to date), so a stale build is never tested.</summary>
    private static string BuildProgram()
    {
        var root = RepoRoot();
        var dll = Path.Combine(root, "src", "Ringside.Desktop", "bin", Configuration(), "net10.0", "Ringside.Desktop.dll");
        var build = Start("dotnet", $"build \"{Path.Combine(root, "src", "Ringside.Desktop")}\" -c {Configuration()} -nologo -v q", useDisplay: false);
        if (build.ExitCode != 0 || !File.Exists(dll)) throw new InvalidOperationException("could not build the desktop program:\n" + build.Output);
        return dll;
    }

    public static Result Run(params string[] args) => Start("dotnet", CommandLine(args), useDisplay: true);

    /// <summary>Runs the program with no display at all, as on a bare server.</summary>
    public static Result RunWithoutDisplay(params string[] args) => Start("dotnet", CommandLine(args), useDisplay: false, hideDisplay: true);

    private static string CommandLine(string[] args)
    {
        var line = new StringBuilder('"' + ProgramPath() + '"');
        foreach (var a in args) line.Append(" \"").Append(a).Append('"');
        return line.ToString();
    }

    private static Result Start(string file, string args, bool useDisplay, bool hideDisplay = false)
    {
        // The virtual screen of 1400 × 800 leaves room for the 1334 × 750 window, and -a picks a
        // free display number, so runs side by side do not collide.
        bool needXvfb = useDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var psi = needXvfb
            ? new ProcessStartInfo("xvfb-run", "-a -s \"-screen 0 1400x800x24\" " + file + " " + args)
            : new ProcessStartInfo(file, args);
        if (hideDisplay)
        {
            // This changes the child's environment only; the test process keeps its display.
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start " + file);
        var output = new StringBuilder();
        // The two handlers can run on different threads, so they lock the shared builder. Null
        // data marks the end of a stream.
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        // Reading must start before the wait, or a child that fills its pipe would block until the
        // timeout.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            // The program may be a grandchild under xvfb-run or dotnet, so the whole tree is
            // killed.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {args} did not finish:\n{output}");
        }
        // The timed wait can return before the last lines have been handled; this call also waits
        // for both streams to end.
        p.WaitForExit();
        return new Result(p.ExitCode, output.ToString());
    }
}
