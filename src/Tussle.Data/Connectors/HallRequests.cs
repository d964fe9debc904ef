namespace Tussle.Data.Connectors;

/// <summary>The steps that the requests of all managers share.</summary>
internal static class HallRequests
{
    public const float RequestLockSeconds = 5;

    /// <summary>Blocks input under a request's id, until its handler unlocks it or the answer is overdue.</summary>
    public static void LockFor(CSMsgID request) => DataHost.Feedback.Lock(request, RequestLockSeconds);

    /// <summary>Forgets the callback first, as it may well make the next request.</summary>
    public static void CallOnce(ref CSTcpMsg.Callback? kept, CSTcpMsg? msg)
    {
        CSTcpMsg.Callback? callback = kept;
        kept = null;
        callback?.Invoke(msg);
    }

    /// <summary>True for a successful response. A failed one shows the server's own words.</summary>
    public static bool CheckWithServerMessage(CSTcpMsg msg)
    {
        if (msg.Rsp.ErrCode == RESULT.Success)
        {
            return true;
        }

        DataHost.Feedback.ShowServerMessage(msg.Rsp);
        return false;
    }
}
