using Tussle.Data.Runes;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Friends;

/// <summary>A mutual friend: unfollow, talk, and a rune gift for a friend who asks for a rune.</summary>
[ResourceConfig("UI/Hall/UIFriendsMutualItem")]
public sealed class UIFriendsMutualItem : UIFriendsItem
{
    // Room for the bubble's tail, which points at the gift from the bubble's side.
    private const float GiftNoteTail = 14;

    // Wide enough for the longest note in two lines, which the row's height holds.
    private const float GiftNoteWidth = 420;

    public Text TxtAsk = null!;
    public Button BtnGive = null!;

    private bool _waitsForRequest;

    /// <summary>
    /// Shows the rune that the friend asks for and how many pieces have come. The friend's request is asked about with
    /// those of the other friends shown, at most every ten seconds.
    /// </summary>
    public override void RefreshInfo(PlayerInfo info)
    {
        base.RefreshInfo(info);
        PlayerInfoManager.Instance.ReqPlayerRuneBlag(info.UserId);

        TxtAsk.Node.SetActive(info.IsBlagRune);
        if (info.IsBlagRune)
        {
            string rune = new RuneData(info.BlagRuneId).BaseData?.Name ?? string.Empty;
            TxtAsk.Value = Localization.GetText("Rune_Give_Asks", rune, info.RuneGotCount, info.RuneMaxCount);
        }
    }

    /// <summary>
    /// Gives one piece of the rune that the friend asks for. The row hears of a request only every ten seconds, so a press
    /// on a friend not known to ask asks the server first and answers for the request that the friend has now. A friend
    /// who asks for nothing has the button say over itself that gifts go to a friend who asks, rather than showing its
    /// press and doing nothing.
    /// </summary>
    public void OnClickGive()
    {
        if (Info is not { } friend || _waitsForRequest)
        {
            return;
        }

        if (friend.IsBlagRune)
        {
            Give(friend);
            return;
        }

        _waitsForRequest = true;
        PlayerInfoManager.Instance.ReqPlayerRuneBlagNow(friend.UserId, () => OnRequestKnown(friend));
    }

    /// <summary>
    /// The rune manager takes the piece and pays the award; the row tells the player how the gift went and counts it for
    /// the friend. A request that is already full counts as filled.
    /// </summary>
    public void OnGiveRsp(CSTcpMsg? msg)
    {
        if (msg is null || Info is not { } friend)
        {
            return;
        }

        switch (msg.Rsp.ErrCode)
        {
            case RESULT.Success when msg.Rsp.DonateCrystal is { } gift:
                string name = new RuneData(gift.CrystalId).BaseData?.Name ?? string.Empty;
                UIPopupTips.Show(Localization.GetText("Rune_Give_Success", name) + " X1");
                friend.AddGiveCount(1);
                break;
            case RESULT.CrystalValueLimit:
                UIPopupTips.ShowLocalized("Rune_Give_Max");
                break;
            case RESULT.CrystalDonateFull:
                UIPopupTips.ShowLocalized("Rune_Give_Full");
                friend.AddGiveCount(friend.RuneMaxCount - Math.Min(friend.RuneGotCount, friend.RuneMaxCount));
                break;
            case RESULT.CrystalQualityDonateLimit:
                UIPopupTips.ShowLocalized("Rune_Give_TodayMax");
                break;
        }
    }

    private void OnRequestKnown(PlayerInfo asked)
    {
        _waitsForRequest = false;
        if (Info != asked)
        {
            return;
        }

        if (asked.IsBlagRune)
        {
            Give(asked);
        }
        else
        {
            SayOverTheGift("Rune_Give_NotAsked");
        }
    }

    private void Give(PlayerInfo friend)
    {
        RuneDataMgr runes = RuneDataMgr.Instance;
        if (runes.GetRuneChipCount(friend.BlagRuneId) < 1)
        {
            SayOverTheGift("Rune_Give_Not_Enough");
            return;
        }

        runes.ReqGiveRune(friend.UserId, friend.BlagRuneId, OnGiveRsp);
    }

    /// <summary>
    /// Why the gift goes nowhere, in a bubble beside the button pressed and within the row, over its status and, where that
    /// leaves too little room, its name: over or under the button it lay on the next row's words and buttons, and over the
    /// first row's on the window's Find player. The portrait stays in sight, and the next press puts the bubble away and
    /// reaches what lies under it.
    /// </summary>
    private void SayOverTheGift(string whyKey)
    {
        Node list = GetComponentInParent<ScrollRect>()?.Node ?? Node.Parent!;
        float gift = BtnGive.Node.RectTransform.WorldRect.XMin - GiftNoteTail;
        float overStatus = gift - State.Node.Parent!.RectTransform.WorldRect.XMin;
        float pastTheFace = gift - Root.FindDescendant("Face")!.RectTransform.WorldRect.XMax - Space.Small;
        float width = Math.Min(Math.Max(overStatus, GiftNoteWidth), pastTheFace);
        UIPopupTips.ShowItem(BtnGive.Node, Localization.GetText(whyKey), eTipsPos.Left, width, list);
    }

    protected override IEnumerable<EngineObject?> UnderStatus() => [TxtAsk = Text("Asks", TextSize.Tiny).Colored(Palette.Gold).Left().Hidden()];

    protected override IEnumerable<EngineObject?> Buttons() =>
        [BtnGive = IconButton("Give", "Gift", OnClickGive, ButtonKind.Plain, size: 44), TalkButton(), UnfollowButton()];
}
