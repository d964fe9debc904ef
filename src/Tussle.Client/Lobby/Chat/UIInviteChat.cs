/*
 * Shows the invitations held by ChatMgr by giving the list row indices, from which each
 * UIInvitationItem looks up its own invitation. Initialize subscribes to the manager and does the
 * first fill; each callback then refills the list and scrolls to its end, until Uninitialize
 * unsubscribes.
 */
using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Chat;

/// <summary>The room invitations that players posted to the world chat, newest at the bottom.</summary>
[ResourceConfig("UI/Hall/UIInviteChat")]
public sealed partial class UIInviteChat : UIMenu<UIInviteChat>
{
    public Node rootTra = null!;
    public ScrollRect ScrollView = null!;
    public RectTransform ViewTra = null!;
    public RectTransform ContentTra = null!;
    public ScrollViewFiller InviteItemFiller = null!;
    public Node ItemTmpl = null!;

    private static ChatMgr Chat => ChatMgr.Instance;

    public void InitUI()
    {
        RefreshContent();
        SkipEnd();
    }

    public void RefreshUI() => RefreshContent();

    public void RefreshContent()
    {
        int count = Chat.InviteChatCnt;
        // A count of 3 gives the parameters 0, 1 and 2, which a row converts back to an index; a
        // count of 0 gives an empty list.
        InviteItemFiller.ItemsParams = Enumerable.Range(0, count).Cast<object>().ToList();
        InviteItemFiller.Template = ItemTmpl;
        InviteItemFiller.RefreshItems();
    }

    public void SkipEnd() => StartCoroutine(DelaySkipToLatestMsg());

    public IEnumerator DelaySkipToLatestMsg() => ChatPaging.DelaySkipToLatestMsg(ContentTra);

    /// <summary>An invitation came, or the invitations of a room that is gone were removed.</summary>
    public void InviteCallBack(InviteInfo? msg)
    {
        // The message is not read: refilling from the manager's current count covers added and
        // removed invitations alike.
        RefreshContent();
        SkipEnd();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Chat.InviteChatMsgCallBack += InviteCallBack;
        InitUI();
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        if (ChatMgr.HasInstance)
        {
            Chat.InviteChatMsgCallBack -= InviteCallBack;
        }
    }
}
