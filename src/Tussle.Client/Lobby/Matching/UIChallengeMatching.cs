namespace Tussle.Client.Lobby.Matching;

/// <summary>Covers the lobby during a search for a challenge, and types what is being made ready onto a terminal.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/Challenge/UIChallengeMatching")]
public sealed partial class UIChallengeMatching : SearchWindow<UIChallengeMatching>
{
    /// <summary>Seconds between two typed chunks, before the random deviation.</summary>
    public float TextIntervalTime = 0.15f;

    /// <summary>The largest deviation of that delay, in seconds.</summary>
    public float RandomTime = 0.05f;

    /// <summary>Characters typed at a time.</summary>
    public int TxtSpeed = 1;

    /// <summary>One of these sounds for each typed chunk.</summary>
    public string[] AudioText = ["AbRes/Audio/UI/ui_type", "AbRes/Audio/UI/ui_type2", "AbRes/Audio/UI/ui_type3"];
    public float textVolume = 1;

    /// <summary>The sound of each new line.</summary>
    public string AudioNewline = "AbRes/Audio/UI/click";
    public float newlineVolume = 1;

    public Node SRScreen = null!;
    public RectTransform TraContent = null!;

    /// <summary>A line: its key is the text, its value the cursor, which only the newest line shows.</summary>
    public UIKeyValue OnceItem = null!;

    private const int MaxLines = 11;
    private const int LeastDots = 3;
    private const int MostDots = 5;
    private const float FinishSeconds = 2;
    private const string WaitText = "please wait a moment...";
    private const string SuccessText = "Success......";

    private readonly string _aniStart = "UIMatching_kaishi";
    private readonly string _aniMatching = "UIMatching_pipei";
    private readonly string _aniCancel = "UIMatching_quxiao";

    /// <summary>The lines of the screen, oldest first.</summary>
    private readonly List<UIKeyValue> _items = [];

    /// <summary>The mode texts not yet typed in this round, and those that were.</summary>
    private readonly List<string> _strList = [];
    private readonly List<string> _tmpStrList = [];

    /// <summary>What is left to type of the current text.</summary>
    private string _tmpStr = "";

    /// <summary>The success text is being typed.</summary>
    private bool _bDoLast;

    /// <summary>The success text is complete.</summary>
    private bool _bShowFinish;

    /// <summary>The kind of search; set before the window is made.</summary>
    public static PVPMODE TmpMode { get; set; } = PVPMODE.ModeEscapeKill;

    protected override string StartClip => _aniStart;

    protected override string MatchingClip => _aniMatching;

    protected override string CancelClip => _aniCancel;

    protected override bool AreAllPointsLit => _bMatchingSuccess && _bShowFinish;

    private static string KeyPrefix => TmpMode switch
    {
        PVPMODE.ModeEscapeKill => "Escape",
        PVPMODE.Pve => "Pve",
        _ => "",
    };

    public float MatchingSuccess()
    {
        MarkMatched();
        return SuccessSeconds;
    }

    /// <summary>Ends the success sequence; the battle may be entered.</summary>
    public void OnAllFinish() => _allFinish = true;

    protected override void Initialize()
    {
        base.Initialize();
        InitTextContent();
    }

    protected override IEnumerator OpeningSequence() => DoStart();

    private static void OnClickChat() => UIChat.Show(eChatClassType.World);

    private IEnumerator DoStart()
    {
        yield return PlayOpening();
        CallLater(RefreshScreenContent, TextIntervalTime);
    }

    private void InitTextContent()
    {
        _strList.Clear();
        _strList.AddRange(NumberedTexts(KeyPrefix + "Tips_"));
        if (_strList.Count == 0)
        {
            _strList.Add(WaitText);
        }
    }

    /// <summary>Every text comes once before any comes again.</summary>
    private string GetOneRandomStr()
    {
        if (_strList.Count == 0)
        {
            _strList.AddRange(_tmpStrList);
            _tmpStrList.Clear();
        }

        int index = SceneRandom.Range(0, _strList.Count);
        string text = _strList[index];
        _strList.RemoveAt(index);
        _tmpStrList.Add(text);
        return text;
    }
}
