namespace Tussle.Client.Lobby.Matching;

/// <summary>Covers the lobby during a search for a challenge, and types what is being made ready onto a terminal.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/Challenge/UIChallengeMatching")]
public sealed partial class UIChallengeMatching : SearchWindow<UIChallengeMatching>
{
    public float TextIntervalTime = 0.15f;
    public float RandomTime = 0.05f;

    /// <summary>Characters typed at a time.</summary>
    public int TxtSpeed = 1;

    public string[] AudioText = ["AbRes/Audio/UI/ui_type"];
    public string AudioNewline = UISound.Click;

    public Node SRScreen = null!;
    public RectTransform TraContent = null!;

    /// <summary>A line: its key is the text, its value the cursor.</summary>
    public UIKeyValue OnceItem = null!;

    private const int MaxLines = 11;
    private const int LeastDots = 3;
    private const int MostDots = 5;
    private const float FinishSeconds = 2;

    private readonly List<UIKeyValue> _items = [];

    /// <summary>The texts not yet typed in this round.</summary>
    private List<string> _strList = [];

    private bool _bShowFinish;

    /// <summary>The kind of search; set before the window is made.</summary>
    public static PVPMODE TmpMode { get; set; } = PVPMODE.ModeEscapeKill;

    protected override bool AreAllPointsLit => _bShowFinish;

    private static string KeyPrefix => TmpMode switch { PVPMODE.ModeEscapeKill => "Escape", PVPMODE.Pve => "Pve", _ => "" };

    public float MatchingSuccess()
    {
        MarkMatched();
        return SuccessSeconds;
    }

    protected override void OnOpened() => StartCoroutine(RunTerminal());

    protected override void OnLateUpdate() =>
        TraContent.AnchoredPosition = new Vector2(0, Math.Max(0, TraContent.Size.Y - SRScreen.RectTransform.Size.Y));

    private IEnumerator RunTerminal()
    {
        yield return Wait.Seconds(TextIntervalTime);
        while (!IsMatched)
        {
            AudioManager.Instance.PlaySound(AudioNewline);
            foreach (string chunk in StartLine(GetOneRandomStr() + new string('.', SceneRandom.Range(LeastDots, MostDots + 1))))
            {
                Type(chunk);
                yield return Wait.Seconds(TextIntervalTime + (chunk == "." ? TextIntervalTime : SceneRandom.Range(-RandomTime, RandomTime)));
            }
        }

        foreach (string chunk in StartLine(OneOf(NumberedTexts(KeyPrefix + "Tips_Success_"), "Success......")))
        {
            Type(chunk);
            yield return Wait.Seconds(TextIntervalTime);
        }

        _bShowFinish = true;
        yield return Wait.Seconds(FinishSeconds);
        AllFinish = true;
    }

    /// <summary>Every text comes once before any comes again.</summary>
    private string GetOneRandomStr()
    {
        if (_strList.Count == 0)
        {
            _strList = NumberedTexts(KeyPrefix + "Tips_");
        }

        string text = OneOf(_strList, "please wait a moment...");
        _strList.Remove(text);
        return text;
    }

    /// <summary>Opens a line for a text, and returns the pieces in which that is typed.</summary>
    private IEnumerable<string> StartLine(string text)
    {
        AddLine();
        return text.Chunk(TxtSpeed).Select(letters => new string(letters));
    }

    private void Type(string chunk)
    {
        Text line = _items[^1].Key;
        float chunkWidth = chunk.Sum(letter => line.Font.GetGlyph(letter).Advance) * line.FontSize;
        if (line.Value.Length > 0 && _items[^1].Node.RectTransform.Size.X < line.RectTransform.Size.X + chunkWidth)
        {
            AddLine();
        }

        _items[^1].Key.Value += chunk;
        if (AudioText.Length > 0)
        {
            AudioManager.Instance.PlaySound(OneOf(AudioText));
        }
    }

    private void AddLine()
    {
        _items.LastOrDefault()?.Value.Hidden();
        _items.Add(OnceItem.Node.Clone(TraContent.Node).Shown().GetComponent<UIKeyValue>()!);
        if (_items.Count > MaxLines)
        {
            _items[1].Node.Destroy();
            _items.RemoveAt(1);
        }
    }
}
