using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Matching;

/// <summary>Covers the lobby during a search. Its wheel of modes spins, and stops on that of the battle found.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIMatching")]
public sealed partial class UIMatching : SearchWindow<UIMatching>
{
    public Text TxtSearching = null!;
    public Text LatestMsg = null!;
    public QuickPhrases Quick = null!;
    public UIMatchingMoveItem OnceItem = null!;

    /// <summary>Lights up the middle of the wheel once that has stopped.</summary>
    public Node ObjChosen = null!;

    private const float DotInterval = 0.25f;
    private const int MaxDots = 4;
    private const int MessageLength = 10;
    private const int LineLength = 39;

    private readonly PlayerInfoMonitor _latestMsgPlayer = new();
    private HallTeamInfo? _team;
    private float _preTime;
    private int _dotCount;

    /// <summary>The kind of search; set before the window is made.</summary>
    public static PVPMODE TmpMode { get; set; }

    /// <summary>The window has opened.</summary>
    public bool BaseFinish { get; private set; }

    protected override bool AreAllPointsLit => AllFinish;

    public float MatchingSuccess(int mode)
    {
        MarkMatched();
        TxtSearching.Value = Localization.GetText("Matching_Found");
        SlowDownFor(mode);
        return SuccessSeconds;
    }

    protected override void Initialize()
    {
        base.Initialize();
        _latestMsgPlayer.Callback = _ => RefreshLatestMsg();
        _team = SelfPlayerInfo.Instance.TeamInfo;
        _team.NewChatMsgCallback += OnNewChatMsg;
        Quick.InitQuick();
        RefreshLatestMsg();
        InitModes();
    }

    protected override void Uninitialize()
    {
        _team?.NewChatMsgCallback -= OnNewChatMsg;
        _latestMsgPlayer.Callback = null;
        _latestMsgPlayer.Info = null;
        base.Uninitialize();
    }

    protected override void OnOpened() => BaseFinish = true;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsMatched && Clock.RealTime - _preTime >= DotInterval)
        {
            _preTime = Clock.RealTime;
            _dotCount = (_dotCount % MaxDots) + 1;
            TxtSearching.Value = Localization.GetText("PvpSearching") + new string('.', _dotCount);
        }

        if (BaseFinish && (!IsMatched || _waitRound > 0))
        {
            MoveItems(-_moveSpeed);
        }
    }

    private static void OnClickChat() => UIChat.Show(eChatClassType.Team);

    private void OpenQuickPhrases() => Quick.OnClickShowQuick(true);

    private void OnNewChatMsg(ChatMsgItem item) => RefreshLatestMsg();

    private void RefreshLatestMsg()
    {
        if (_team?.ChatMsgList is not [.., { } last])
        {
            _latestMsgPlayer.Info = null;
            LatestMsg.Value = Localization.GetText("ClickChat");
            return;
        }

        PlayerInfo? author = PlayerInfoManager.Instance.GetPlayerInfo(last.UserId);
        _latestMsgPlayer.Info = author;
        LatestMsg.Value = ChatLine.Format(author?.UserName ?? "", Utility.GetShortString(last.Msg, MessageLength), LineLength);
    }
}
