/*
 * Launches Ringside.Sim.dll under dotnet with both output streams redirected. Start hands over the
 * live process, whose caller must read the streams and dispose it; Run does both and returns the
 * exit code with the merged text.
 */
using System.Diagnostics;
using System.Text;

namespace Ringside.Tests.Support;

/// <summary>Runs the headless runner as a child process, the way a second copy of the game would start.</summary>
public static class SimProcess
{
    public sealed record Result(int ExitCode, string Output);

    /// <summary>
    /// The runner must sit beside the test assembly.
    /// </summary>
    private static string Dll => Path.Combine(AppContext.BaseDirectory, "Ringside.Sim.dll");

    public static Process Start(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return Process.Start(psi) ?? throw new InvalidOperationException("could not start the runner");
    }

    public static Result Run(params string[] args)
    {
        using var p = Start(args);
        var output = new StringBuilder();
        // Both streams report on background threads, hence the lock. Null data marks the end of a
        // stream.
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the runner did not finish: " + output);
        }
        // The timed wait can return before the last lines are delivered; this one waits for them
        // too.
        p.WaitForExit();
        return new Result(p.ExitCode, output.ToString());
    }
}
