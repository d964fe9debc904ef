using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Friends;

/// <summary>A follower: follow back, or talk once followed; a new follower wears a mark until the row is opened.</summary>
[ResourceConfig("UI/Hall/UIFriendsFollowerItem")]
public sealed class UIFriendsFollowerItem : UIFriendsItem
{
    public Button Btn = null!;
    public Button BtnTalk = null!;
    public Node ObjNewState = null!;

    public override void RefreshInfo(PlayerInfo info)
    {
        base.RefreshInfo(info);
        bool followed = Self.FollowList.Contains(info.UserId);
        Btn.Node.SetActive(!followed);
        BtnTalk.Node.SetActive(followed);
        ObjNewState.SetActive(Self.NewFollowerList.Contains(info.UserId));
    }

    public override void OnClick()
    {
        base.OnClick();
        if (ObjNewState.ActiveSelf && Info is not null)
        {
            Self.NewFollowerList.Remove(Info.UserId);
            Self.NotifyNewFollowerState();
        }
    }

    public void OnClickFollow()
    {
        if (Info is not null)
        {
            Self.ReqFollow(Info.UserId);
        }
    }

    protected override IEnumerable<EngineObject?> Buttons()
    {
        Btn = Button("FollowBack", "Relation_Follow", ButtonKind.Confirm, OnClickFollow).Small();
        BtnTalk = TalkButton();
        ObjNewState = Badge("Fri_New", Palette.Red).Named("New");
        return [ObjNewState, BtnTalk, Btn];
    }
}
