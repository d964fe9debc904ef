/*
 * Manages the player's name, signature and portraits. Requests go to the server, and PlayerInfo is
 * changed when its answer arrives, followed by NotifyChange where the name or portrait is
 * concerned. Portraits may be lent for a time: _HeadIds holds their ends, and a task that runs
 * each second replaces the current portrait once its time is up. That task is started by
 * CheckPortraitTimeLimit, which therefore has to follow a change of PortraitId.
 */
namespace Tussle.Data.Player;

public sealed partial class SelfPlayerInfo
{
    private const uint DefaultPortraitId = 1;

    /// <summary>Owned portraits with the server time at which each ends; 0 for a permanent one.</summary>
    private readonly OrderedDictionary<uint, long> _HeadIds = [];
    private CSTcpMsg.Callback? _chgPortraitCallback;
    private CSTcpMsg.Callback? _modSignCallback;
    private string _randomUserName = "";

    public event Action? RandomUserNameChangeCallback;

    public uint NicknameChangeCount { get; private set; }

    public string CurrentRandomUserName
    {
        get => _randomUserName;
        set
        {
            if (value != _randomUserName)
            {
                _randomUserName = value;
                RandomUserNameChangeCallback?.Invoke();
            }
        }
    }

    /// <summary>The portraits that can be used now.</summary>
    public List<uint> HasIds => [.. _HeadIds.Keys.Where(HasPortrait)];

    /// <summary>Drops spaces and emoji, and cuts the name to its greatest width; a character beyond ASCII counts twice.</summary>
    public static string MakeUserNameLegal(string username)
    {
        // TakeWhile adds to this total as it runs and stops at the first character that no longer
        // fits. With a limit of 3, "ab" followed by a Chinese character reaches 4 and is cut to
        // "ab". The sequence may be walked just once, as a second walk would begin with the width
        // already used.
        int width = 0;
        IEnumerable<char> fitting = username.Replace(" ", "")
            .TakeWhile(letter => (width += char.IsAscii(letter) ? 1 : 2) <= Common.UsrNameMaxLen);
        // Emoji are removed after the cut, so they use up width although they do not appear in the
        // result.
        return Util.RemoveEmoji(string.Concat(fitting));
    }

    /// <summary>The text key of what is wrong with a name; null when nothing is.</summary>
    public static string? CheckUserNameError(string? username)
    {
        if (string.IsNullOrEmpty(username))
        {
            return "UserNameEmpty";
        }

        return username.All(char.IsAsciiDigit) ? "UserNameAllDigit" : null;
    }

    /// <summary>
    /// Sends the cleaned name, not the one typed. When offline, or when nothing usable is left of
    /// the name, no request goes out and the callback is not called.
    /// </summary>
    public void ModifyUserNameReq(string username, CSTcpMsg.Callback? callback)
    {
        string name = MakeUserNameLegal(username);
        if (!Offline && CheckUserNameError(name) is null)
        {
            HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqUsrnameSet) { Req = { UsrNameSet = new() { UsrName = name } } }, callback);
        }
    }

    /// <summary>
    /// Sends the current suggestion along. The answer reaches RandomUserNameRsp, which sets
    /// CurrentRandomUserName and so raises the event if the name differs.
    /// </summary>
    public void RandomUserNameReq()
    {
        if (!Offline)
        {
            CSReqUsrNameRandom request = new() { UsrName = CurrentRandomUserName };
            HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqUsrnameRandom) { Req = { UsrNameRandom = request } });
        }
    }

    /// <summary>
    /// The callback waits in a field until RspModifySign, so a second request before the answer
    /// replaces the first one's callback.
    /// </summary>
    public void ReqModifySign(string newSign, CSTcpMsg.Callback? callback)
    {
        _modSignCallback = callback;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqSign) { Req = { Sign = new() { Content = newSign } } }, RspModifySign);
    }

    public void AddHeadId(IReadOnlyDictionary<uint, long> ids, bool bClear)
    {
        if (bClear)
        {
            _HeadIds.Clear();
        }

        foreach ((uint id, long endTime) in ids)
        {
            AddHeadId(id, endTime);
        }
    }

    public void AddHeadId(uint id, long endTime) => _HeadIds[id] = endTime;

    /// <summary>
    /// The end is exclusive: a portrait that ends at 1000 can be used at 999 but not at 1000. A
    /// portrait that is not in the table cannot be used.
    /// </summary>
    public bool HasPortrait(uint id) => _HeadIds.TryGetValue(id, out long endTime) && (endTime == 0 || endTime > GetSvrTime());

    /// <summary>
    /// Stays true after the end has passed, because the entry remains in the table. It tells that a
    /// portrait has an end, not that it is still usable.
    /// </summary>
    public bool IsTimeLimit(uint id) => GetPortraitTimeLimit(id) > 0;

    /// <summary>
    /// Gives 0 for a permanent portrait and also for one the player does not own; HasPortrait tells
    /// the two apart.
    /// </summary>
    public long GetPortraitTimeLimit(uint id) => _HeadIds.GetValueOrDefault(id);

    public void ChangePortraitReq(uint portraitId, CSTcpMsg.Callback? callback)
    {
        _chgPortraitCallback = callback;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqHeadpicSet) { Req = { HeadPicSet = new() { HeadPic = portraitId } } });
    }

    public void CheckPortraitTimeLimit()
    {
        if (IsTimeLimit(PlayerInfo.PortraitId))
        {
            Scheduler.Instance.AddLoopTask(UpdatePortrait, interval: 1, delay: 1);
        }
    }

    /// <summary>Replaces a portrait whose time is up. The server is not told.</summary>
    private void UpdatePortrait()
    {
        long endTime = GetPortraitTimeLimit(PlayerInfo.PortraitId);
        // Waits while the portrait is permanent, not owned or still running. The task stays
        // scheduled meanwhile, so a later change of portrait is watched too.
        if (endTime <= 0 || endTime >= GetSvrTime())
        {
            return;
        }

        // Prefers the default portrait if owned, then the first permanent one in the table's
        // order. With neither, the fallback argument keeps the current portrait.
        PlayerInfo.PortraitId = _HeadIds.ContainsKey(DefaultPortraitId)
            ? DefaultPortraitId
            : _HeadIds.Keys.FirstOrDefault(id => _HeadIds[id] == 0, PlayerInfo.PortraitId);
        PlayerInfo.NotifyChange();
        Scheduler.Instance.RemoveTask(UpdatePortrait);
    }

    [CsTcpMsgCallback(CSMsgID.RspUsrnameSet)]
    private void ModifyUserNameRsp(CSTcpMsg msg)
    {
        // A success without the renaming data is handled as a failure as well and shows the
        // general "UserNameInvalid" tip.
        if (msg.Rsp is not { ErrCode: RESULT.Success, UsrNameSet: { } renaming })
        {
            Feedback.ShowLocalizedTip(msg.Rsp.ErrCode switch
            {
                RESULT.UsrnameUsed => "UserNameAlreadyUsed",
                RESULT.Dirtyword => "DirtyWordsInUserName",
                _ => "UserNameInvalid",
            });
            return;
        }

        // Has to be read before the name is overwritten. Until a first name exists
        // TryUploadPlatformUserInfo sends nothing, so the login report is made up for here.
        bool isFirstName = PlayerInfo.UserName.Length == 0;
        NicknameChangeCount = renaming.Count;
        AwardConsumeHandler.Consume(renaming.Consumes);
        PlayerInfo.UserName = renaming.UsrName;
        PlayerInfo.NotifyChange();
        if (isFirstName)
        {
            TryUploadPlatformUserInfo(UserInfoUploadScene.Login);
        }
    }

    [CsTcpMsgCallback(CSMsgID.RspUsrnameRandom)]
    private void RandomUserNameRsp(CSTcpMsg msg)
    {
        if (msg.Rsp is { ErrCode: RESULT.Success, UsrNameRandom: { } offer })
        {
            CurrentRandomUserName = offer.UsrName;
        }
    }

    private void RspModifySign(CSTcpMsg? msg)
    {
        if (msg?.Rsp is { ErrCode: RESULT.Success, Sign: { } sign })
        {
            PlayerInfo.Sign = sign.Content;
        }

        CallOnce(ref _modSignCallback, msg);
    }

    [CsTcpMsgCallback(CSMsgID.RspHeadpicSet)]
    private void RspChangePortrait(CSTcpMsg msg)
    {
        if (msg.Rsp is { ErrCode: RESULT.Success, HeadPicSet: { } portrait })
        {
            Feedback.ShowLocalizedTip("RoleIconChanged");
            PlayerInfo.PortraitId = portrait.HeadPic;
            PlayerInfo.NotifyChange();
            // The new portrait may have an end time where the old one had none, so the watch is
            // set up again.
            CheckPortraitTimeLimit();
            CallOnce(ref _chgPortraitCallback, msg);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfHeadPic)]
    private void NtfHeadPortraitChg(CSTcpMsg msg)
    {
        if (msg.Ntf.HeadPic is { } portrait)
        {
            PlayerInfo.PortraitId = portrait.Id;
            PlayerInfo.NotifyChange();
        }
    }
}
