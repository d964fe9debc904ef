namespace Tussle.Data.Update;

/// <summary>One file on its way from an address to a local path.</summary>
internal sealed class Download
{
    private const string TmpFileName = "__tmpfile";

    private readonly string _path;
    private readonly string? _md5;

    public Download(ThreadEvent ev)
    {
        _path = $"{ev.evParams.ElementAtOrDefault(1)}";
        _md5 = ev.evParams.ElementAtOrDefault(2)?.ToString();
        Request = WebRequest.Get($"{ev.evParams.ElementAtOrDefault(0)}");
    }

    public WebRequest Request { get; }

    /// <summary>Puts what the finished request brought into place. After any failure, the earlier file is as it was.</summary>
    public NotiData Complete()
    {
        string? error = Request.Error ?? Store();
        return error is null
            ? new NotiData(NotiConst.UPDATE_FINISH_ONE, _path)
            : new NotiData(NotiConst.UPDATE_ERROR, new[] { Request.Url, _path, error });
    }

    /// <summary>Gives the error, if there is one.</summary>
    private string? Store()
    {
        try
        {
            string tmpFile = Path.Join(Path.GetDirectoryName(_path), TmpFileName);
            try
            {
                Utility.SafeWriteAllBytes(tmpFile, Request.Bytes);
                if (_md5 is not null && ResUtility.md5file(tmpFile) != _md5)
                {
                    return "The file does not have the listed MD5.";
                }

                File.Move(tmpFile, _path, overwrite: true);
                return null;
            }
            finally
            {
                Utility.SafeDeleteFile(tmpFile);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return error.Message;
        }
    }
}
