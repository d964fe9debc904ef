using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Matching;

/// <summary>Covers the lobby during a search. Its wheel of modes spins, and stops on that of the battle found.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIMatching")]
public sealed partial class UIMatching : SearchWindow<UIMatching>
{
    public Text? TxtSearching;
    public Text LatestMsg = null!;
    public QuickPhrases Quick = null!;

    /// <summary>The template of a wheel item, and the wheel's tenth item.</summary>
    public UIMatchingMoveItem OnceItem = null!;

    /// <summary>Streaks over the turning wheel.</summary>
    public ParticleSystem PSMove = null!;

    /// <summary>Sparks where the picks scrape the wheel.</summary>
    public ParticleSystem[] PSHandle = [];

    /// <summary>The glass over the wheel, lifted when the battle is found.</summary>
    public Node ObjCover = null!;

    /// <summary>The picks beside the wheel, which the searching clip flicks.</summary>
    public Node[] RectPicks = [];

    /// <summary>Lights up the middle of the wheel once that has stopped.</summary>
    public Node ObjChosen = null!;

    private const string KaishiClip = "UIMatching_kaishi";
    private const string PipeiClip = "UIMatching_pipei";
    private const string QuxiaoClip = "UIMatching_quxiao";

    private const float DotInterval = 0.25f;
    private const int MaxDots = 4;
    private const int MessageLength = 10;
    private const int LineLength = 39;

    private readonly PlayerInfoMonitor _latestMsgPlayer = new();
    private HallTeamInfo? _team;
    private float _preTime;
    private int _dotCount;

    /// <summary>The opening sequence is complete.</summary>
    private bool _bBaseFinish;

    /// <summary>The kind of search; set before the window is made.</summary>
    public static PVPMODE TmpMode { get; set; }

    /// <summary>The window has opened, and the wheel turns.</summary>
    public bool BaseFinish => _bBaseFinish;

    protected override string StartClip => KaishiClip;

    protected override string MatchingClip => PipeiClip;

    protected override string CancelClip => QuxiaoClip;

    protected override bool AreAllPointsLit => _bMatchingSuccess && _allFinish;

    public float MatchingSuccess(int mode)
    {
        _bMatchingSuccess = true;
        AimAt(mode);
        ObjCover.SetActive(false);
        PSMove.Node.SetActive(false);
        Ani.Stop(PipeiClip);
        foreach (Node pick in RectPicks)
        {
            pick.LocalRotation = Quaternion.Identity;
        }

        HideHandles();
        CancelButton.Interactable = false;
        ChangeSpeed(MoveMinSpeed, SlowDownSeconds);
        CallLater(SetDoLastTag, SlowDownSeconds);
        return SuccessSeconds;
    }

    protected override void Initialize()
    {
        base.Initialize();
        _latestMsgPlayer.Callback = OnLatestMsgPlayerInfoChange;
        _team = SelfPlayerInfo.Instance.TeamInfo;
        _team.NewChatMsgCallback += OnNewChatMsg;
        Quick.InitQuick();
        RefreshLatestMsg();
        InitModes();
        PSMove.Node.SetActive(false);
        HideHandles();
        ObjCover.SetActive(false);
    }

    protected override void Uninitialize()
    {
        _team?.NewChatMsgCallback -= OnNewChatMsg;
        _latestMsgPlayer.Callback = null;
        _latestMsgPlayer.Info = null;
        base.Uninitialize();
    }

    // A success during the opening only sets the speed and the countdown: the wheel waits for the opening, which still
    // starts the searching clip and its effects.
    protected override IEnumerator OpeningSequence()
    {
        yield return PlayOpening();

        PSMove.Node.SetActive(true);
        PSMove.Restart();
        foreach (ParticleSystem handle in PSHandle)
        {
            handle.Node.SetActive(true);
            handle.Restart();
        }

        ObjCover.SetActive(true);
        _bBaseFinish = true;
    }

    protected override void OnCancelling()
    {
        PSMove.Node.SetActive(false);
        HideHandles();
        ObjCover.SetActive(false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (TxtSearching is not null && Clock.RealTime - _preTime >= DotInterval)
        {
            _preTime = Clock.RealTime;
            _dotCount = (_dotCount % MaxDots) + 1;
            TxtSearching.Value = Localization.GetText("PvpSearching") + new string('.', _dotCount);
        }

        TurnWheel();
    }

    private static void OnClickChat() => UIChat.Show(eChatClassType.Team);

    private static void OnClickWC() => UIChat.Show(eChatClassType.World);

    private void HideHandles()
    {
        foreach (ParticleSystem handle in PSHandle)
        {
            handle.Node.SetActive(false);
        }
    }

    private void OnClickShowQuick() => Quick.OnClickShowQuick(true);

    private void OnNewChatMsg(ChatMsgItem item) => RefreshLatestMsg();

    private void OnLatestMsgPlayerInfoChange(PlayerInfo info) => RefreshLatestMsg();

    private void RefreshLatestMsg()
    {
        if (_team?.ChatMsgList is not [.., { } last])
        {
            _latestMsgPlayer.Info = null;
            LatestMsg.Value = Localization.GetText("ClickChat");
            return;
        }

        PlayerInfo? author = PlayerInfoManager.Instance.GetPlayerInfo(last.UserId, true, true);
        _latestMsgPlayer.Info = author;
        LatestMsg.Value = ChatLine.Format(author?.UserName ?? "", Utility.GetShortString(last.Msg, MessageLength), LineLength);
    }
}
