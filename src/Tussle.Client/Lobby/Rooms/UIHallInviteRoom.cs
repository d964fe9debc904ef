using Tussle.Data.Chat;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>Posts an invitation to the player's room in the world chat.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIHallInviteRoom")]
public sealed class UIHallInviteRoom : UIMenu<UIHallInviteRoom>
{
    public InputField InviteDes = null!;
    public Button InviteBtn = null!;
    public Node TimeRoot = null!;
    public Text TimeTxt = null!;

    private InviteSource mCurMode;
    private int mRoomId;

    private static HallTeamInfo Team => SelfPlayerInfo.Instance.TeamInfo;

    public override Node BuildLayout() =>
        Popup("Room_InviteWorld", width: 460,
            InviteDes = Kit.Input("Text", "CR_InviteDes", limit: 40).SaysWhenCut("CR_InviteTooLong"),
            TimeRoot = Row(Icon("Clock", 24), TimeTxt = Text("Time")),
            InviteBtn = Button("Send", "Room_Send", ButtonKind.Main, InviteCallBack));

    /// <summary>Tells the popup which kind of room it invites to.</summary>
    public void GetCurMode(int mode) => mCurMode = (InviteSource)mode;

    protected override void Initialize()
    {
        mRoomId = (int)Team.TeamId;
        InviteDes.Text = Localization.GetText("CR_InviteDesTip");
        base.Initialize();
    }

    protected override void OnVisable()
    {
        RefreshSendState();
        CallRepeating(RefreshSendState, delay: 1, interval: 1);
    }

    protected override void OnInvisable() => CancelAllCalls();

    private static uint SecondsToWait()
    {
        return (uint)Math.Clamp(ChatMgr.Instance.GetNextInviteLeftTime(), 0, uint.MaxValue);
    }

    private void RefreshSendState()
    {
        uint seconds = SecondsToWait();
        InviteBtn.Interactable = seconds == 0;
        TimeRoot.SetActive(seconds > 0);
        TimeTxt.Value = Util.HoursAndMinutesLeft(seconds);
    }

    private void InviteCallBack()
    {
        string text = InviteDes.Text;
        if (SecondsToWait() > 0)
        {
            UIPopupTips.ShowLocalized("ChatCD");
        }
        else if (text.Length == 0)
        {
            UIPopupTips.ShowLocalized("CR_InviteDes");
        }
        else if (Util.IsExistBadWords(text))
        {
            UIPopupTips.ShowLocalized("CR_InviteBadWord");
            InviteDes.Text = "";
        }
        else if (!Team.IsValid && mCurMode is InviteSource.Standard or InviteSource.Challenge)
        {
            Team.ReqCreateRoom(ModeToOpen(), SendMsg, text);
        }
        else
        {
            SendMsg(text);
        }
    }

    /// <summary>
    /// A challenge room is opened in the challenge whose screen the player is on: "no mode" would be the week's challenge, which
    /// for a player on the Last Stand screen in a Survival week is a room of one, full to every friend who answers.
    /// </summary>
    private PVPMODE ModeToOpen() => mCurMode switch
    {
        InviteSource.Standard => PVPMODE.Normal,
        _ when Team.Mode is PVPMODE.Pve or PVPMODE.ModeEscapeKill => Team.Mode,
        _ => PVPMODE.ModeMax,
    };

    private void SendMsg(string des)
    {
        mRoomId = (int)Team.TeamId;
        if (mRoomId == 0)
        {
            return;
        }

        Team.NotifyInviteUpdateId();
        ChatMgr.Instance.sendMsgToServer(des, mRoomId, (int)mCurMode);
        UIPopupTips.ShowLocalized("CR_InviteSuccess");
        Close();
    }
}
