using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A player in the general view of the result, with a button to follow and the rank that the player's medals reach.</summary>
public sealed class UIBattleResultItem : Component, ITemplateRoot
{
    private const float RetrySeconds = 8;
    private const float DanNameWidth = 110;

    public Image ImgHeadBack = null!;
    public Sprite SprHBSelf = null!;
    public Sprite SprHBFri = null!;
    public Sprite SprHBEnemy = null!;
    public PlayerHead Head = null!;
    public Text TxtLv = null!;
    public Text TxtName = null!;
    public Button BtnFollow = null!;
    public Image ImgDan = null!;
    public Text TxtDan = null!;

    private CSDTPvpPlayerStat? _data;
    private int _idx;
    private Action<CSDTPvpPlayerStat, Node>? _clickCallback;
    private bool _bAccuse;
    private bool _bBlacklist;
    private bool _bAccused;

    /// <summary>Whether the row's player was reported; nothing shows it.</summary>
    public bool Accused => _bAccused;

    private bool CanFollow =>
        _data is not null && ResultLooks.IsOtherHuman(_data) && !SelfPlayerInfo.Instance.FollowList.Contains(_data.Id);

    public Node BuildLayout()
    {
        (SprHBSelf, SprHBFri, SprHBEnemy) = (Art("UI/Kit/RoundConfirm"), Art("UI/Kit/RoundSecondary"), Art("UI/Kit/RoundDanger"));
        return CardRow(
            Stack(ImgHeadBack = Plate("HeadBack", Surface.Rounded).Fill(-2), Head = PlayerHead.Build(46)).Size(46),
            TxtLv = Text("Level", TextSize.Small).Width(48),
            TxtName = PlayerText("Name").Left().Grow(),
            BtnFollow = IconButton("Follow", "AddFriend", OnClilckFollow, size: 40),
            ImgDan = IconSlot("Dan", 40),
            TxtDan = Text("DanName", TextSize.Small).Left().Width(DanNameWidth)).Height(58).Clickable(OnClick).Node;
    }

    /// <summary>The battle id is not needed by this row.</summary>
    public void SetShowData(CSDTPvpPlayerStat? data, bool selfCamp, uint battleId, int idx, Action<CSDTPvpPlayerStat, Node>? callback)
    {
        if (data is null)
        {
            return;
        }

        _clickCallback = callback;
        _data = data;
        _idx = idx;
        ResultLooks.Tint(this, data, selfCamp);
        ImgHeadBack.Sprite = selfCamp ? (ResultLooks.IsSelf(data) ? SprHBSelf : SprHBFri) : SprHBEnemy;
        Head.Show(data, TxtName);
        TxtLv.Value = ResultLooks.Words("Result_Level", data.Lvl);
        TxtName.Value = Utility.GetShortString(data.UsrName, TxtName) ?? "";
        ResultLooks.ShowDan(data.Cup, ImgDan, TxtDan);
        RefreshBtnState();
    }

    public void RefreshBtnState()
    {
        if (_data is null)
        {
            return;
        }

        BtnFollow.Shown(CanFollow).Interactable = CanFollow;
    }

    public void SetAccuse(bool bAccuse, bool bBlacklist)
    {
        _bAccuse = bAccuse;
        _bBlacklist = bBlacklist;
        RefreshBtnState();
    }

    public void OnReportCallBack()
    {
        _bAccused = true;
        RefreshBtnState();
    }

    /// <summary>A report names its player by row, or by id and name when it came from elsewhere.</summary>
    public void OnReportUser(string userId, string userName, int idx)
    {
        if (_data is not null && (idx == _idx || (_data.Id == userId && _data.UsrName == userName)))
        {
            OnReportCallBack();
        }
    }

    public void OnClilckFollow()
    {
        if (_data is not { Id.Length: > 0 } data)
        {
            return;
        }

        if (_bBlacklist)
        {
            if (SelfPlayerInfo.Instance.IsBlacklistFull)
            {
                UIPopupTips.ShowLocalized("Relation_BL_Full");
                return;
            }

            RestButton();
            SelfPlayerInfo.Instance.ReqAddToBlacklist(data.Id, OnRspAddToBlacklist);
            return;
        }

        if (_bAccuse)
        {
            return;
        }

        RestButton();
        SelfPlayerInfo.Instance.ReqFollow(data.Id, OnRspFollow);
    }

    public void DelayReActive()
    {
        if (BtnFollow.IsAlive() && BtnFollow.Node.ActiveSelf)
        {
            BtnFollow.Interactable = true;
        }

        RefreshBtnState();
    }

    /// <summary>Every waiting row hears every answer. After a refusal the button rests until its timer runs out.</summary>
    public void OnRspFollow(CSTcpMsg? msg)
    {
        if (msg is null)
        {
            if (BtnFollow.Node.ActiveSelf)
            {
                BtnFollow.Interactable = true;
            }

            return;
        }

        if (_data is null || msg.Rsp.ErrCode != RESULT.Success)
        {
            return;
        }

        // The list of those followed has hidden the button by now: the note stands on its place, within the row and short of
        // the rank, rather than over the rank and past the row's end.
        Following.TellFollowedBy(ImgDan.Node, msg, _data.Id, eTipsPos.Left, FollowNoteWidth);
        if (msg.Rsp.FollowPlayer?.FollowInfo?.Base?.Id == _data.Id && BtnFollow.Node.ActiveSelf)
        {
            BtnFollow.Node.SetActive(false);
            RefreshBtnState();
            CancelCall(DelayReActive);
            SelfPlayerInfo.Instance.RemoveFollowCallback(OnRspFollow);
        }
    }

    /// <summary>The blacklist answers through the relation lists; the row itself stays as it is.</summary>
    public void OnRspAddToBlacklist(CSTcpMsg? msg)
    {
    }

    public void OnClick()
    {
        if (_data is not null)
        {
            _clickCallback?.Invoke(_data, Node);
        }
    }

    protected override void OnCreate() => SelfPlayerInfo.Instance.FollowListChangeCallback += OnRelationChg;

    protected override void OnDestroy()
    {
        if (SelfPlayerInfo.HasInstance)
        {
            SelfPlayerInfo.Instance.FollowListChangeCallback -= OnRelationChg;
            SelfPlayerInfo.Instance.RemoveFollowCallback(OnRspFollow);
        }
    }

    public void OnRelationChg()
    {
        if (_data is not null)
        {
            BtnFollow.Shown(CanFollow);
        }
    }

    /// <summary>
    /// As wide as the room between the name's last letter and the rank allows, so that the note covers neither the name
    /// followed nor the rank; where a long name leaves too little room, its words take two lines over the name's end.
    /// </summary>
    private float FollowNoteWidth(string words)
    {
        float worldPerUnit = TxtName.RectTransform.WorldRect.Width / MathF.Max(1, TxtName.RectTransform.Rect.Width);
        float gap = ImgDan.Node.RectTransform.WorldRect.XMin - TxtName.ShownWordsWorldRect.XMax;
        float room = gap / worldPerUnit - UIPopupTips.TailLength - Space.Small;
        return UIPopupTips.NoteWidthWithin(words, room, Following.FollowNoteWidth);
    }

    /// <summary>One request at a time: the button rests for a while after a press.</summary>
    private void RestButton()
    {
        BtnFollow.Interactable = false;
        CancelCall(DelayReActive);
        CallLater(DelayReActive, RetrySeconds);
    }
}
