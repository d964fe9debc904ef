using Tussle.Client.Lobby.Friends;
using Tussle.Data.Chat;
using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Chat;

/// <summary>The lobby's chat: a frame with one tab for each channel, which holds one channel's page at a time.</summary>
[ResourceConfig("UI/Hall/UIChat")]
public sealed partial class UIChat : UIMenu<UIChat>
{
    public TabButtonGroup Tabs = null!;
    public Node contentTra = null!;
    public Node ObjTeamChat = null!;
    public Node ObjRecuritChat = null!;

    private const int PageCount = 5;

    /// <summary>The badge count of the recruitment tab: unread posts, for a player who could join a guild.</summary>
    public static int RecruitRedPointCnt
    {
        get
        {
            CorpsManager guilds = CorpsManager.Instance;
            return guilds.IsOpen && !guilds.IsInCorps ? guilds.UnreadRecruitCnt : 0;
        }
    }

    /// <summary>The badge count of the invitation tab: invitations not seen yet.</summary>
    public static int InviteRedPointCount => ChatMgr.Instance.GetInviteNewMsg();

    /// <summary>
    /// The badge count of the private tab: unread private lines, which the lobby's chat button marks while the window opens
    /// on the world channel.
    /// </summary>
    public static int PrivateRedPointCount => (int)ChatMgr.Instance.GetPrivateNewMsgCount();

    private static int CountRecruitBadge() => RecruitRedPointCnt;

    private static int CountPrivateBadge() => PrivateRedPointCount;

    private static int CountInviteBadge() => InviteRedPointCount;

    /// <summary>Opens the window on a tab; an open one closes the friends and profile windows and rebuilds its page.</summary>
    public static void Show(eChatClassType cct)
    {
        if (HasInstance)
        {
            UIFriends.DestroyInstance();
            UIHallPlayerInfo.DestroyInstance();
            Instance.PushToFront();
        }
        else
        {
            CreateInstance();
        }

        Instance.Tabs.CurIndex = (int)cct;
        Instance.RefreshPage();
    }

    /// <summary>Throws the current page away at once, before the page of the selected tab is made.</summary>
    public void RefreshPage()
    {
        contentTra.DestroyChildrenNow();
        switch ((eChatClassType)Tabs.CurIndex)
        {
            case eChatClassType.World:
                CreatePage<UIWorldChat>();
                break;
            case eChatClassType.Invite:
                CreatePage<UIInviteChat>();
                break;
            case eChatClassType.Recruit:
                CreatePage<UIRecruitChat>();
                break;
            case eChatClassType.Private:
                CreatePage<UIHallChat>();
                break;
            case eChatClassType.Team:
                CreatePage<UIHallTeamChat>();
                break;
        }
    }

    public void OnTab(int idx)
    {
        if (idx == Tabs.CurIndex || idx < 0 || idx >= PageCount)
        {
            return;
        }

        Tabs.CurIndex = idx;
        RefreshPage();
    }

    public void OnClickClose() => Close();

    protected override void Initialize()
    {
        base.Initialize();
        ObjTeamChat.SetActive(SelfPlayerInfo.Instance.TeamInfo.PlaceCount > 1);
        ObjTeamChat.GetComponentInChildren<KeyedText>()!.Show(QuickTeamWords.ChatTabKey);
        ObjRecuritChat.SetActive(CorpsManager.Instance.IsOpen);
        Tabs.CurIndex = (int)eChatClassType.World;
        RefreshPage();
    }

    protected override void Uninitialize()
    {
        UIFindPlayer.DestroyInstance();
        base.Uninitialize();
    }

    protected override void Dismiss() => OnClickClose();

    private void CreatePage<TPage>()
        where TPage : UIMenu<TPage>
    {
        UIMenu<TPage>.CreateInstance(contentTra);
        UIMenu<TPage>.Instance.AdjustToContainer();
    }
}
