/*
 * Keeps the team chat page in step with the player's HallTeamInfo. Initialize prepares the input
 * and the panel, fills the page through InitUI and then subscribes to the team's callbacks, which
 * add lines and notices to ChatPanel and refresh the rows when members come or go. Sending only
 * hands the text to the team and adds nothing to the panel itself. While the captain's record has
 * no name, a repeating call looks it up again. Uninitialize takes the callbacks off.
 */
using System.Globalization;
using Tussle.Data.Chat;
using Tussle.Data.Tables;

namespace Tussle.Client.Lobby.Chat;

/// <summary>
/// The team's chat: the captain in the title, a row for each member with a follow button, the team's lines and notices
/// of members who come and go, an input and the ready-made phrases.
/// </summary>
[ResourceConfig("UI/Hall/UIHallTeamChat")]
public sealed partial class UIHallTeamChat : UIMenu<UIHallTeamChat>
{
    public Text TxtCap = null!;
    public Node ObjMore = null!;
    public UITeamChatMemberItem CellItem = null!;
    public ScrollRect SRMembers = null!;
    public Node TraContent = null!;
    public Node ObjChat = null!;
    public InputField IFChat = null!;
    public UIChatMsgPanel ChatPanel = null!;
    public Button BtnSend = null!;

    /// <summary>The ready-made phrases; the page works without them.</summary>
    public QuickPhrases? Quick;

    private const int MembersInView = 5;
    private const float CaptainRetrySeconds = 1;

    private readonly List<UITeamChatMemberItem> _members = [];
    private KeyboardLifter? _lifter;
    /// <summary>
    /// Set by UpdateCaptainTitle and read straight after it by its callers, to start the repeating
    /// lookup or to end it.
    /// </summary>
    private bool _captainNameMissing;

    public IReadOnlyList<UITeamChatMemberItem> Members => _members;

    private static HallTeamInfo Team => SelfPlayerInfo.Instance.TeamInfo;

    private static PlayerInfoManager Players => PlayerInfoManager.Instance;

    public void InitUI()
    {
        ChatPanel.Initialize(true);
        RefreshMembers();
    }

    public void InitQuick() => Quick?.InitQuick();

    public void RefreshMembers()
    {
        UpdateCaptainTitle(Players.GetPlayerInfo(Team.CaptainId, true, true));
        if (_captainNameMissing)
        {
            UpdateCaptainName();
            // Cancelled before it is started, since RefreshMembers can run several times while the
            // name is missing and each run would otherwise add another repeating call.
            CancelCall(UpdateCaptainName);
            CallRepeating(UpdateCaptainName, CaptainRetrySeconds, CaptainRetrySeconds);
        }

        List<string> ids = Team.PlayerIdList;
        for (int i = 0; i < ids.Count; i++)
        {
            // Rows are reused by position and added only when short: with 3 rows and 5 ids, rows 3
            // and 4 are spawned.
            if (_members.Count < i + 1)
            {
                _members.Add(CellItem.Spawn(TraContent).Named(i.ToString(CultureInfo.InvariantCulture)));
            }

            UITeamChatMemberItem row = _members[i];
            // Needed for new and old rows alike: the template is hidden, and a reused row may have
            // been hidden when the team was smaller.
            row.Node.SetActive(true);
            row.Idx = i;
            row.Init(ids[i]);
        }

        // Surplus rows are hidden, not destroyed. When 5 members become 2, rows 2 to 4 stay in
        // _members for later use.
        for (int i = ids.Count; i < _members.Count; i++)
        {
            _members[i].Node.SetActive(false);
        }

        // With five members the list does not scroll; from the sixth on it does.
        SRMembers.Enabled = ids.Count > MembersInView;
    }

    /// <summary>Asks the record again without a new request, until the captain's name has come.</summary>
    public void UpdateCaptainName()
    {
        UpdateCaptainTitle(Players.GetPlayerInfo(Team.CaptainId, true, false));
        if (!_captainNameMissing)
        {
            CancelCall(UpdateCaptainName);
        }
    }

    public void OnNewChatMsg(ChatMsgItem msg) => ChatPanel.AddMsg(msg);

    public void OnMemberJoin(string usrId)
    {
        ChatPanel.AddMemberChgItem(usrId, UIChatMemberChgItem.Joined);
        RefreshMembers();
    }

    public void OnMemberLeave(string usrId)
    {
        ChatPanel.AddMemberChgItem(usrId, UIChatMemberChgItem.Left);
        RefreshMembers();
    }

    /// <summary>A player kicked off the team has no team chat left: the whole chat window closes.</summary>
    public void OnMemberKickoff(string usrId)
    {
        ChatPanel.AddMemberChgItem(usrId, UIChatMemberChgItem.KickedOff);
        // When the own player is the one kicked, the rows are not refreshed, as the window that
        // shows them is closing.
        if (usrId == SelfPlayerInfo.Instance.UserId)
        {
            UIChat.DestroyInstance();
            return;
        }

        RefreshMembers();
    }

    /// <summary>The player went into another team or room, or out of one: the page shows the one the player is in now.</summary>
    public void OnNewTeam()
    {
        // The lookup under way was for the former team's captain; InitUI starts another if the new
        // name is missing too. The panel is also cleared before the check below, so the old lines
        // go even when no team follows.
        CancelCall(UpdateCaptainName);
        ChatPanel.Uninitialize();
        // A null captain stands for having no team: title and rows are blanked, and the rows are
        // kept for the next team.
        if (Team.CaptainId is null)
        {
            TxtCap.Value = "";
            _members.ForEach(row => row.Node.SetActive(false));
            return;
        }

        InitUI();
    }

    public void OnMemberCancelMatch(string usrId) => ChatPanel.AddMemberChgItem(usrId, UIChatMemberChgItem.CancelledSearch);

    public void OnInputFieldValueChange(string value) => ChatText.StripEmoji(IFChat, value);

    public void OnClickSendMsg()
    {
        if (IFChat.Text.Length == 0)
        {
            UIPopupTips.ShowLocalized("Chat_MsgEmptyPrompt");
            return;
        }

        // Taken before the field is cleared, or the line would be made from an empty text.
        string line = ChatText.Outgoing(IFChat.Text);
        IFChat.Text = "";
        Team.ReqTeamMsg(line);
    }

    public void OnClickShowQuick(bool show) => Quick?.OnClickShowQuick(show);

    public void OnClickQuickItem(Button obj) => Quick?.OnClickQuickItem(obj);

    protected override void Initialize()
    {
        base.Initialize();
        IFChat.SendsOnEnter(BtnSend);
        ChatPanel.Initialize(false);
        _lifter = new KeyboardLifter(ChatPanel.Node.RectTransform);
        IFChat.CharacterLimit = (int)ResManager.Instance.CommonCfgInfo.ChatMsgMaxLen;
        IFChat.SaysWhenCut("Chat_LineTooLong", overTheField: true);
        IFChat.OnValueChanged.AddListener(OnInputFieldValueChange);
        LayoutRebuilder.RebuildNow();
        InitUI();
        InitQuick();
        // Subscribed last, so that the handlers find the panel and the rows already set up. Each
        // callback added here needs its counterpart in Uninitialize, or the team would go on
        // calling a closed page.
        Team.NewChatMsgCallback += OnNewChatMsg;
        Team.MemberJoinDlg += OnMemberJoin;
        Team.MemberLeaveDlg += OnMemberLeave;
        Team.MemberKickoffDlg += OnMemberKickoff;
        Team.MemberCancelMatchDlg += OnMemberCancelMatch;
        Team.NewTeamCallback += OnNewTeam;
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        // Team is reached through SelfPlayerInfo.Instance, so once that instance is gone there is
        // nothing to unsubscribe from.
        if (!SelfPlayerInfo.HasInstance)
        {
            return;
        }

        Team.NewChatMsgCallback -= OnNewChatMsg;
        Team.MemberJoinDlg -= OnMemberJoin;
        Team.MemberLeaveDlg -= OnMemberLeave;
        Team.MemberKickoffDlg -= OnMemberKickoff;
        Team.MemberCancelMatchDlg -= OnMemberCancelMatch;
        Team.NewTeamCallback -= OnNewTeam;
    }

    // The page opens to be written in: what is typed at once goes into the field, not nowhere.
    protected override void OnVisable() => IFChat.Focus();

    protected override void OnUpdate()
    {
        _lifter?.Update(IFChat.IsFocused);
    }

    private void UpdateCaptainTitle(PlayerInfo? captain)
    {
        string name = captain?.UserName ?? "";
        // A missing record and an empty name count alike. The title is written in both cases, with
        // an empty name until the real one comes.
        _captainNameMissing = name.Length == 0;
        TxtCap.Value = Localization.GetText("TeamChatTitle", TextMarkup.Escape(name));
    }
}
