/*
 * Keeps the ids of the players whom the own player has blocked. The two requests leave the list
 * alone: each takes a lock under its message id, and its response handler releases the lock, then
 * edits the list and announces the change if the server reports success. Callbacks given to
 * ReqAddToBlacklist share one delegate and hear of failures as well.
 */
namespace Tussle.Data.Player;

public sealed partial class SelfPlayerInfo
{
    private CSTcpMsg.Callback? _blacklistDlg;

    /// <summary>The base size from the configuration, read once; 0 until then.</summary>
    private uint _blacklistMaxCnt;

    public event Action? BlacklistChangeCallback;

    public List<string> Blacklist { get; } = [];

    /// <summary>Unlike the follow list, it comes with the login.</summary>
    public bool HasBlacklist => true;

    public uint BlacklistMaxCnt
    {
        get
        {
            if (_blacklistMaxCnt == 0)
            {
                _blacklistMaxCnt = Common.DefriendCount;
            }

            // The VIP share is added at each read and not cached, so the limit follows a change of
            // VIP data.
            return _blacklistMaxCnt + (PlayerInfo.VipMemberInfo.BaseData?.DefriendCount ?? 0);
        }
    }

    public bool IsBlacklistFull => Blacklist.Count >= BlacklistMaxCnt;

    public void UpdateBlacklist() => PutOnlineFirst(Blacklist);

    /// <summary>The callback hears of every such response until <see cref="RemoveBlacklistCallback"/>.</summary>
    public void ReqAddToBlacklist(string? userId, CSTcpMsg.Callback? callback = null)
    {
        if (string.IsNullOrEmpty(userId))
        {
            return;
        }

        // Returns before the callback is registered, so a full list gives the tip but no call to
        // it.
        if (IsBlacklistFull)
        {
            Feedback.ShowLocalizedTip("Relation_BL_Full");
            return;
        }

        // Taking the callback off before adding it keeps it registered once, however often a
        // request is made; null changes nothing.
        _blacklistDlg = _blacklistDlg - callback + callback;
        Feedback.Lock(CSMsgID.ReqDefriend, RequestLockSeconds);
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqDefriend) { Req = { Defriend = new() { Ids = { userId } } } }, RspAddToBlacklist);
    }

    public void RemoveBlacklistCallback(CSTcpMsg.Callback callback) => _blacklistDlg -= callback;

    public void ReqRemoveFromBlacklist(string userId)
    {
        Feedback.Lock(CSMsgID.ReqDefriendCancel, RequestLockSeconds);
        CSReqDefriendCancel request = new() { Ids = { userId } };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqDefriendCancel) { Req = { DefriendCancel = request } }, RspRemoveFromBlacklist);
    }

    private void RspAddToBlacklist(CSTcpMsg? msg)
    {
        Feedback.Unlock(CSMsgID.ReqDefriend);
        if (msg?.Rsp is { ErrCode: RESULT.Success, Defriend: { } added })
        {
            // Ids already listed are left out: a list of A and B with an answer of B and C gains
            // only C.
            Blacklist.AddRange([.. added.Ids.Except(Blacklist)]);
            AnnounceBlacklistChange("Relation_AddToBL_Success");
        }
        else if (msg is not null)
        {
            Feedback.ShowError(msg.Rsp.ErrCode);
        }

        // Runs after the list is updated, and also with a null msg, so callbacks have to accept
        // null.
        _blacklistDlg?.Invoke(msg);
    }

    private void RspRemoveFromBlacklist(CSTcpMsg? msg)
    {
        Feedback.Unlock(CSMsgID.ReqDefriendCancel);
        if (msg?.Rsp is { ErrCode: RESULT.Success, DefriendCancel: { } removed })
        {
            Blacklist.RemoveAll(removed.Ids.Contains);
            AnnounceBlacklistChange("Relation_RemoveFromBL_Success");
        }
    }

    private void AnnounceBlacklistChange(string tipKey)
    {
        BlacklistChangeCallback?.Invoke();
        PlayerInfo.NotifyChange();
        Feedback.ShowLocalizedTip(tipKey, RelationTipSeconds);
    }
}
