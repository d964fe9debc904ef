using Tussle.Data.Teams;

namespace Tussle.Data.Player;

/// <summary>The own player: record, balances, clock and friends. A login response reaches all other managers through it.</summary>
[AutoCreateSingleton]
public sealed partial class SelfPlayerInfo : Singleton<SelfPlayerInfo>
{
    private bool _finishQuestionnaire;

    public event Action? LoginCallback;

    public event Action<bool>? QuestionnarieStateChangeCallback;

    /// <summary>The player plays without a server.</summary>
    public bool Offline { get; private set; }

    public bool Logined { get; private set; }

    /// <summary>The player's public record; an empty one before the first login.</summary>
    public PlayerInfo PlayerInfo { get; private set; } = new();

    public string UserId => PlayerInfo.UserId;

    public MatchingInfo MatchingInfo { get; } = new();

    public HallTeamInfo TeamInfo { get; } = new();

    public bool FinishQuestionnaire
    {
        get => _finishQuestionnaire;
        set
        {
            if (value != _finishQuestionnaire)
            {
                _finishQuestionnaire = value;
                QuestionnarieStateChangeCallback?.Invoke(value);
            }
        }
    }

    private static IFeedback Feedback => DataHost.Feedback;

    private static CommonInfo Common => ResManager.Instance.CommonCfgInfo;

    protected override void Initialize()
    {
        Diamond.ChangeCallback += OnDiamondChange;
        HallConnector.Register(this);
        GetAttr(PlayerAttrType.Level).ValueChangeDelg += OnLevelChange;
        ResManager.OwnLevelProvider = () => Instance.PlayerInfo.Level;
    }

    protected override void Uninitialize()
    {
        AccountProfile.Save();
        HallConnector.Unregister(this);
    }
}
