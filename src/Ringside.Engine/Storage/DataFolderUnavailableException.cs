namespace Ringside.Engine;

/// <summary>The data folder cannot be used by this process; the message is one line for the player.</summary>
public sealed class DataFolderUnavailableException : Exception
{
    public DataFolderUnavailableException(string message) : base(message) { }
}
