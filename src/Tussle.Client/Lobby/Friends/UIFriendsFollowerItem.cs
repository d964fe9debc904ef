using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Friends;

/// <summary>
/// A follower: follow back, or talk once followed; a new follower wears a mark until the row is opened or the follower is
/// followed back.
/// </summary>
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
        MarkSeen();
    }

    /// <summary>A player who follows a new follower back has seen who it is, so the lobby's friends mark asks no more.</summary>
    public void OnClickFollow()
    {
        if (Info is not null)
        {
            MarkSeen();
            Self.ReqFollow(Info.UserId, OnFollowAnswer);
        }
    }

    // Once followed, the talk button takes the follow button's place, so the note stands at the talk button; the answer's own
    // toast stood mid-screen, far from the row. It stands beside the button, over the row's status: under it, it lay on the
    // next row's buttons.
    private void OnFollowAnswer(CSTcpMsg? msg)
    {
        if (Info is not null)
        {
            // The talk button has just come out, and the note is placed by where it stands.
            LayoutRebuilder.RebuildNow();
            Following.TellFollowedBy(BtnTalk.Node, msg, Info.UserId, eTipsPos.Left);
        }
    }

    protected override void OnDestroy()
    {
        Self.RemoveFollowCallback(OnFollowAnswer);
        base.OnDestroy();
    }

    private void MarkSeen()
    {
        if (ObjNewState.ActiveSelf && Info is not null)
        {
            Self.NewFollowerList.Remove(Info.UserId);
            ObjNewState.SetActive(false);
            Self.NotifyNewFollowerState();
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
