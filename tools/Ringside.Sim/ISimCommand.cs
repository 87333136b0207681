namespace Ringside.Sim;

/// <summary>One verb of the runner ("boot", "fight", ...). Commands are found by reflection.</summary>
public interface ISimCommand
{
    string Name { get; }
    string Help { get; }
    /// <summary>Runs the command, writing JSON lines to <paramref name="output"/>; returns the exit code.</summary>
    int Run(SimArgs args, TextWriter output);
}
