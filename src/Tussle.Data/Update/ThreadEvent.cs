namespace Tussle.Data.Update;

/// <summary>A request to the <see cref="FileDownloadMgr"/>.</summary>
/// <param name="Key">What is asked for.</param>
/// <param name="evParams">For a download: the address, the local path and, if it is known, the MD5 that the file must have.</param>
public sealed record ThreadEvent(string? Key, params IReadOnlyList<object> evParams);

/// <summary>What the <see cref="FileDownloadMgr"/> tells the main thread.</summary>
public sealed record NotiData(string? evName, object? evParam);

/// <summary>The keys of requests and the names of notifications.</summary>
public static class NotiConst
{
    public const string UPDATE_DOWNLOAD = "UpdateDownload";
    public const string UPDATE_EXTRACT = "UpdateExtract";
    public const string UPDATE_PROGRESS = "UpdateProgress";

    /// <summary>Comes with two texts: kilobytes per second, and kilobytes since the last report.</summary>
    public const string UPDATE_SPEED = "UPDATE_SPEED";

    /// <summary>Comes with the local path.</summary>
    public const string UPDATE_FINISH_ONE = "UPDATE_FINISH_ONE";

    /// <summary>Comes with three texts: the address, the local path and the error.</summary>
    public const string UPDATE_ERROR = "UPDATE_ERROR";
}
