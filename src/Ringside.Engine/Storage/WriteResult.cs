/*
 * Turns an exception caught during a write into a value callers can test and report, with Ok
 * derived from the reason alone.
 */
namespace Ringside.Engine;

/// <summary>The outcome of a write: success, or the reason and the system's own words.</summary>
public readonly record struct WriteResult(WriteFailure Failure, string? Detail)
{
    public static readonly WriteResult Success = new(WriteFailure.None, null);

    /// <summary>
    /// A default WriteResult also counts as Ok, since None is the enum's zero value.
    /// </summary>
    public bool Ok => Failure == WriteFailure.None;

    private const int NoSpaceErrno = 28;
    private const int QuotaErrno = 122;
    private const int ReadOnlyFsErrno = 30;

    /// <summary>
    /// The first matching arm wins: an IOException with HResult 30 fails the disk-full test and
    /// becomes NotAllowed, while a NotSupportedException falls through to Other.
    /// </summary>
    public static WriteResult From(Exception e) => e switch
    {
        UnauthorizedAccessException => new(WriteFailure.NotAllowed, e.Message),
        IOException io when IsDiskFull(io) => new(WriteFailure.DiskFull, e.Message),
        IOException io when io.HResult == ReadOnlyFsErrno || e.Message.Contains("Read-only file system", StringComparison.Ordinal)
            => new(WriteFailure.NotAllowed, e.Message),
        _ => new(WriteFailure.Other, e.Message),
    };

    /// <summary>
    /// Either the code or the message is enough, so "No space left" counts under any HResult.
    /// </summary>
    private static bool IsDiskFull(IOException e) =>
        e.HResult is NoSpaceErrno or QuotaErrno
        || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("quota", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("disk full", StringComparison.OrdinalIgnoreCase);
}
