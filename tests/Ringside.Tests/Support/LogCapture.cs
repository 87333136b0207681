using Ringside.Engine;

namespace Ringside.Tests.Support;

/// <summary>Collects the developer log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.LineWritten += OnLine;

    public List<string> Lines { get; } = new();

    private void OnLine(string line) => Lines.Add(line);

    public void Dispose() => Log.LineWritten -= OnLine;
}
