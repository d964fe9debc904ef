using Tussle.Client.Guide;

namespace Tussle.Client.Lobby.Friends;

/// <summary>
/// Another player's invitation into their lobby team. Accepting first stops a running search, then joins, which moves the
/// player out of the own team once the other lets them in; refusing keeps that player's invitations away for a while. An
/// invitation waits while a guide overlay stands, and while a battle that was found is on its way, when it waits for the
/// lobby after that battle.
/// </summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIInviteTips")]
public sealed partial class UIInviteTips : UIMenu<UIInviteTips>
{
    public RawImage Portrait = null!;
    public Text TxtFri = null!;
    public Text UserName = null!;
    public Text TxtPrompt = null!;
    public Text TxtRefuse = null!;
    public Text TxtAccept = null!;

    /// <summary>Seconds for which a refused player's invitations are not shown.</summary>
    public const float IgnoreSeconds = 300;

    // The refusals outlive the popup and the lobby.
    private static readonly Dictionary<string, float> _ignoreDict = [];

    private static CSNtfInviteJoinTeam? _heldBack;
    private static Coroutine? _heldBackRoutine;

    // Whether the invitation held back came while a found battle was on its way: it then waits for the lobby after it.
    private static bool _heldForBattle;

    private CSNtfInviteJoinTeam? _shown;

    private PlayerInfo? _info;
    private uint _teamId;
    private uint _wantJoinTeamId;

    public PlayerInfo? Inviter => _info;

    public uint TeamId => _teamId;

    public uint WantJoinTeamId => _wantJoinTeamId;

    static UIInviteTips()
    {
        EngineLoop.Resetting += _ignoreDict.Clear;
        EngineLoop.Resetting += () => ForgetHeldBack();
    }

    /// <summary>The invitation that waits for a guide overlay to go, or for the battle on its way to end, if any.</summary>
    public static CSNtfInviteJoinTeam? HeldBack => _heldBack;

    // A battle found is the player's already: joining a room then would seat the player in it while the battle loads.
    private static bool IsGoingIntoBattle => HallState.IsInstanceActive && HallState.Instance.IsGoingIntoBattle;

    private static bool MustWait => GuideManager.IsGuideRootShown || IsGoingIntoBattle;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static HallTeamInfo Team => Self.TeamInfo;

    /// <summary>Shows the invitation unless it is unwanted; the newest invitation replaces one that is shown.</summary>
    public static void Show(CSNtfInviteJoinTeam ntf)
    {
        if (MustWait)
        {
            HoldBack(ntf);
            return;
        }

        if (GameSettings.Instance.InviteLimitOn && !Self.MutualList.Contains(ntf.Id))
        {
            return;
        }

        if (_ignoreDict.TryGetValue(ntf.Id, out float refusedAt) && Clock.RealTime - refusedAt < IgnoreSeconds)
        {
            return;
        }

        if (Team.IsValid && (Team.TeamId == ntf.TeamId || Team.PlayerIdList.Contains(ntf.Id)))
        {
            return;
        }

        UIInviteTips popup = Instance;
        popup._shown = ntf;
        popup.Init(ntf.Id, ntf.TeamId, ntf.Mode);
    }

    /// <summary>
    /// Drops the invitation that waits, as when the player leaves the lobby, and returns it when it waits for the battle
    /// that the player leaves for, to be shown in the lobby after it.
    /// </summary>
    public static CSNtfInviteJoinTeam? ForgetHeldBack()
    {
        CSNtfInviteJoinTeam? forAfterTheBattle = _heldForBattle ? _heldBack : null;
        _heldBack = null;
        _heldForBattle = false;
        if (Scheduler.HasInstance)
        {
            Scheduler.Instance.StopCoroutine(ref _heldBackRoutine);
        }

        _heldBackRoutine = null;
        return forAfterTheBattle;
    }

    public void Init(string userId, uint roomId, PVPMODE mode)
    {
        TxtAccept.Value = Localization.GetText("BeInvited_Accept");
        TxtRefuse.Value = Localization.GetText("BeInvited_Refuse");
        TxtFri.Value = Localization.GetText("BeInvited_Fri");
        _teamId = roomId;
        TxtPrompt.Value = Localization.GetText("BeInvited_Prompt_" + (int)mode);

        PlayerInfo? inviter = PlayerInfoManager.Instance.GetPlayerInfo(userId, true, true);

        // A player the lobby already knows may have renamed or changed portrait since it last asked.
        PlayerInfoManager.Instance.ReqPlayerBaseInfo(userId);
        if (inviter == _info)
        {
            return;
        }

        _info?.ChangeCallback -= RefreshInfo;
        _info = inviter;
        _info?.ChangeCallback += RefreshInfo;
        if (_info is not null)
        {
            RefreshInfo(_info);
        }
    }

    public void RefreshInfo(PlayerInfo info)
    {
        UserName.Value = Utility.GetShortString(info.UserName, UserName) ?? "";
        Util.SetPortraitContent(Portrait, info.PortraitId);
    }

    public void OnClickAgree()
    {
        if (_teamId == 0)
        {
            return;
        }

        if (Team.IsValid && Team.PlayerIdList.Count > 1)
        {
            UIPopupDialog.OpenYesNo(Localization.GetText("Exit"), Localization.GetText("ConfirmLeaveTeam"), OnConfirmLeaveTeam);
            return;
        }

        _wantJoinTeamId = _teamId;
    }

    public void OnConfirmLeaveTeam(ButtonType button) =>
        _wantJoinTeamId = button == ButtonType.Yes && Team.IsValid ? _teamId : 0;

    public void OnClickReject()
    {
        if (_info is not { UserId.Length: > 0 } inviter)
        {
            return;
        }

        _ignoreDict[inviter.UserId] = Clock.RealTime;
        Close();
    }

    protected override void Initialize()
    {
        base.Initialize();
        _wantJoinTeamId = 0;
    }

    protected override void Uninitialize()
    {
        if (_info is not null)
        {
            _info.ChangeCallback -= RefreshInfo;
            _info = null;
        }

        base.Uninitialize();
    }

    /// <summary>
    /// One step a frame: stop the search, then join and close. A battle found before the search stopped goes on, and the
    /// invitation waits for the lobby after it.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (MustWait)
        {
            if (_shown is not null)
            {
                HoldBack(_shown);
            }

            Close();
            return;
        }

        if (_wantJoinTeamId == 0)
        {
            return;
        }

        if (Self.MatchingInfo.IsMathcing)
        {
            if (!HallState.Instance.IsReqCancelMatching)
            {
                HallState.Instance.ReqCancelMatching();
            }

            return;
        }

        // The join goes from the own room: the server takes the player out of it only once the other room lets them in, so
        // an invitation to a room that has closed or filled since leaves the player where they were, told why.
        Team.ReqJoinTeam(_wantJoinTeamId);
        _wantJoinTeamId = 0;
        Close();
    }

    // The newest invitation replaces one that waits, as it replaces one that is shown.
    private static void HoldBack(CSNtfInviteJoinTeam ntf)
    {
        _heldBack = ntf;
        _heldForBattle |= IsGoingIntoBattle;
        if (_heldBackRoutine is not { IsDone: false })
        {
            Scheduler.Instance.StartCoroutine(ShowOnceTheGuideOverlayIsGone(), ref _heldBackRoutine);
        }
    }

    private static IEnumerator ShowOnceTheGuideOverlayIsGone()
    {
        while (MustWait)
        {
            yield return null;
        }

        CSNtfInviteJoinTeam? invitation = _heldBack;
        _heldBack = null;
        _heldForBattle = false;
        if (invitation is not null && HallState.IsInstanceActive)
        {
            Show(invitation);
        }
    }
}
