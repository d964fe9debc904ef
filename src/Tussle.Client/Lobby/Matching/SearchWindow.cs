using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Matching;

/// <summary>What both matching windows have: the two times, a tip, the running points, the world line and the way to cancel.</summary>
public abstract partial class SearchWindow<T> : UIMenu<T>
    where T : SearchWindow<T>
{
    public Text PredictTime = null!;
    public Text RealTime = null!;

    /// <summary>The box of the tip, placed beside the world line when that is shown.</summary>
    public RectTransform RectTips = null!;

    public Text Tips = null!;
    public Button CancelButton = null!;
    public Image[] ImgPoints = [];

    /// <summary>Unlit, then lit.</summary>
    public Sprite[] SprPoints = [];

    public ClipPlayer Ani = null!;

    /// <summary>The world chat line, in the windows that show one.</summary>
    public Node? ObjWC;
    public Text? TxtLastMsg;

    protected const float SuccessSeconds = 4;

    private const float PointInterval = 0.25f;
    private const int LobbySleepSeconds = 120;
    private const int WorldLineLength = 39;
    private const float TipsY = -245;
    private const float TipsBesideWorldLineX = -152;

    /// <summary>A battle was found.</summary>
    protected bool _bMatchingSuccess;

    /// <summary>The success has played out, and the battle may be entered.</summary>
    protected bool _allFinish;

    private readonly List<string> _tipsList = [];
    private int _pointIdx;

    public bool AllFinish => _allFinish;

    protected abstract string StartClip { get; }

    protected abstract string MatchingClip { get; }

    protected abstract string CancelClip { get; }

    protected abstract bool AreAllPointsLit { get; }

    private static MatchingInfo Search => SelfPlayerInfo.Instance.MatchingInfo;

    /// <summary>Plays the cancel clip and closes after it; at once without one.</summary>
    public void StopMathingWithAnim()
    {
        if (!Ani.HasClip(CancelClip))
        {
            Close();
            return;
        }

        // An opening still under way would start the searching clip over the cancel.
        StopAllCoroutines();
        Ani.Stop();
        Ani.Play(CancelClip);
        OnCancelling();
        CallLater(Close, Ani.GetLength(CancelClip));
    }

    /// <summary>The texts of the keys that count up from 1 to the number under the prefix's "Count"; none when that is no number.</summary>
    protected static List<string> NumberedTexts(string prefix) =>
        int.TryParse(Localization.GetText(prefix + "Count"), out int count) && count > 0
            ? [.. Enumerable.Range(1, count).Select(i => Localization.GetText(prefix + i)).Where(text => text.Length > 0)]
            : [];

    protected static string OneOf(IReadOnlyList<string> texts, string fallback = "") =>
        texts.Count == 0 ? fallback : texts[SceneRandom.Range(0, texts.Count)];

    protected override void Initialize()
    {
        base.Initialize();
        CancelAllCalls();
        Application.SleepTimeout = Application.NeverSleep;
        PredictTime.Value = MinutesAndSeconds(Search.ExpectSec);
        RealTime.Value = MinutesAndSeconds(0);
        RandomTips();
        TxtLastMsg?.Value = Localization.GetText("ClickChat");
        _allFinish = false;
    }

    // Routines and timed calls run only on a shown node.
    protected override void OnVisable()
    {
        CallRepeating(UpdatePoints, 0, PointInterval);
        StartCoroutine(OpeningSequence());
    }

    protected override void Uninitialize()
    {
        Application.SleepTimeout = LobbySleepSeconds;
        base.Uninitialize();
    }

    protected override void OnUpdate()
    {
        RealTime.Value = MinutesAndSeconds(Math.Max(0, (int)Search.LastTime));
        if (ObjWC is { ActiveInHierarchy: true } && TxtLastMsg is not null
            && ChatMgr.Instance.GetLastWorldMsg(1) is [ChatMsgItem line])
        {
            TxtLastMsg.Value = ChatLine.Format(line.Nickname, line.Msg, WorldLineLength);
        }
    }

    /// <summary>Opens the window, then starts what runs while searching.</summary>
    protected abstract IEnumerator OpeningSequence();

    /// <summary>Hides what only shows while searching.</summary>
    protected virtual void OnCancelling()
    {
    }

    /// <summary>The start of both openings: a frame for the layout, the tip's place, then the opening clip.</summary>
    protected IEnumerator PlayOpening()
    {
        yield return null;
        PlaceTips();
        Ani.Stop();
        Ani.Play(StartClip);
        yield return Wait.Seconds(Ani.GetLength(StartClip));

        // The wait may end a frame before the clip does.
        Ani.Sample(StartClip, Ani.GetLength(StartClip));
        Ani.Stop();
        Ani.Play(MatchingClip);
    }

    protected void MarkMatched()
    {
        _bMatchingSuccess = true;
        CancelButton.Interactable = false;
    }

    protected void OnClickTips() => RandomTips();

    private static string MinutesAndSeconds(int seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    private void PlaceTips()
    {
        bool besideWorldLine = ObjWC is { ActiveSelf: true };
        RectTips.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        RectTips.Pivot = besideWorldLine ? new Vector2(0, 0.5f) : new Vector2(0.5f);
        RectTips.AnchoredPosition = new Vector2(besideWorldLine ? TipsBesideWorldLineX : 0, TipsY);
    }

    private void RandomTips()
    {
        if (_tipsList.Count == 0)
        {
            _tipsList.AddRange(NumberedTexts("Tips_"));
        }

        Tips.Value = OneOf(_tipsList);
    }

    private void UpdatePoints()
    {
        if (ImgPoints.Length == 0)
        {
            return;
        }

        int lit = _pointIdx % ImgPoints.Length;
        for (int i = 0; i < ImgPoints.Length; i++)
        {
            ImgPoints[i].Sprite = SprPoints[AreAllPointsLit || i == lit ? 1 : 0];
            ImgPoints[i].SetNativeSize();
        }

        _pointIdx++;
    }

    private void OnClickCancel()
    {
        if (!_bMatchingSuccess && !HallState.Instance.IsReqCancelMatching)
        {
            HallState.Instance.ReqCancelMatching();
        }
    }
}
