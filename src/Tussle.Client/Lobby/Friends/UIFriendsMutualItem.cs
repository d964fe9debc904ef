using Tussle.Data.Runes;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Friends;

/// <summary>A mutual friend: unfollow, talk, and a rune gift for a friend who asks for a rune.</summary>
[ResourceConfig("UI/Hall/UIFriendsMutualItem")]
public sealed class UIFriendsMutualItem : UIFriendsItem
{
    public Button BtnGive = null!;

    /// <summary>
    /// Gives one piece of the rune that the friend asks for. Player records never report an open request
    /// (<see cref="PlayerInfo.IsBlagRune"/> is always false), so the button says over itself that gifts go to a friend
    /// who asks, rather than showing its press and doing nothing.
    /// </summary>
    public void OnClickGive()
    {
        if (Info is not { IsBlagRune: true } friend)
        {
            UIPopupTips.ShowItem(BtnGive.Node, null, Localization.GetText("Rune_Give_NotAsked"), eTipsPos.Above);
            return;
        }

        RuneDataMgr runes = RuneDataMgr.Instance;
        if (runes.GetRuneChipCount(friend.BlagRuneId) < 1)
        {
            UIPopupTips.ShowLocalized("Rune_Give_Not_Enough");
            return;
        }

        runes.ReqGiveRune(friend.UserId, friend.BlagRuneId, OnGiveRsp);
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

    protected override IEnumerable<EngineObject?> Buttons() =>
        [BtnGive = IconButton("Give", "Gift", OnClickGive, ButtonKind.Plain, size: 44), TalkButton(), UnfollowButton()];
}
