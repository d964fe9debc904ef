using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Matching;

/// <summary>What both matching windows have: the two times, a tip, the running points and the way to cancel.</summary>
public abstract partial class SearchWindow<T> : UIMenu<T>
    where T : SearchWindow<T>
{
    public Text PredictTime = null!;
    public Text RealTime = null!;
    public Text Tips = null!;
    public Button CancelButton = null!;
    public Image[] ImgPoints = [];

    /// <summary>Unlit, then lit.</summary>
    public Sprite[] SprPoints = [];

    public ClipPlayer Ani = null!;

    /// <summary>The world chat line, in the windows that have one.</summary>
    public Node? ObjWC;
    public Text? TxtLastMsg;

    protected const string OpeningClip = "UIMatching_kaishi";
    protected const string SearchingClip = "UIMatching_pipei";
    protected const string CancelClip = "UIMatching_quxiao";

    /// <summary>Roughly how long a success takes to play out.</summary>
    protected const float SuccessSeconds = 4;

    private const float PointInterval = 0.25f;
    private const int LobbySleepSeconds = 120;
    private const int WorldLineLength = 39;

    private List<string> _tipsList = [];
    private int _pointIdx;

    /// <summary>The success has played out, and the battle may be entered.</summary>
    public bool AllFinish { get; protected set; }

    protected bool IsMatched { get; private set; }

    protected abstract bool AreAllPointsLit { get; }

    private static MatchingInfo Search => SelfPlayerInfo.Instance.MatchingInfo;

    public virtual void StopMathingWithAnim()
    {
        StopAllCoroutines();
        Ani.Restart(CancelClip);
        CallLater(Close, Ani.GetLength(CancelClip));
    }

    /// <summary>The texts of the keys that count up from 1 to the number under the prefix's "Count".</summary>
    protected static List<string> NumberedTexts(string prefix) =>
        int.TryParse(Localization.GetText(prefix + "Count"), out int count) && count > 0
            ? [.. Enumerable.Range(1, count).Select(i => Localization.GetText(prefix + i)).Where(text => text.Length > 0)]
            : [];

    protected static string OneOf(IReadOnlyList<string> texts, string fallback = "") =>
        texts.Count == 0 ? fallback : texts[SceneRandom.Range(0, texts.Count)];

    protected override void Initialize()
    {
        base.Initialize();
        Application.SleepTimeout = Application.NeverSleep;
        PredictTime.Value = MinutesAndSeconds(Search.ExpectSec);
        RealTime.Value = MinutesAndSeconds(0);
        _tipsList = NumberedTexts("Tips_");
        RandomTips();
        TxtLastMsg?.Value = Localization.GetText("ClickChat");
    }

    protected override void Uninitialize()
    {
        Application.SleepTimeout = LobbySleepSeconds;
        base.Uninitialize();
    }

    protected override void OnVisable()
    {
        CallRepeating(UpdatePoints, 0, PointInterval);
        StartCoroutine(Open());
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

    protected abstract void OnOpened();

    protected void MarkMatched()
    {
        IsMatched = true;
        CancelButton.Interactable = false;
    }

    private static string MinutesAndSeconds(int seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    protected static void OnClickWC() => UIChat.Show(eChatClassType.World);

    private IEnumerator Open()
    {
        Ani.Restart(OpeningClip);
        yield return Wait.Seconds(Ani.GetLength(OpeningClip));

        Ani.Sample(OpeningClip, Ani.GetLength(OpeningClip));
        Ani.Restart(SearchingClip);
        OnOpened();
    }

    private void RandomTips() => Tips.Value = OneOf(_tipsList);

    private void UpdatePoints()
    {
        for (int i = 0; i < ImgPoints.Length; i++)
        {
            ImgPoints[i].Sprite = SprPoints[AreAllPointsLit || i == _pointIdx % ImgPoints.Length ? 1 : 0];
        }

        _pointIdx++;
    }

    private void OnClickCancel()
    {
        if (!IsMatched && !HallState.Instance.IsReqCancelMatching)
        {
            HallState.Instance.ReqCancelMatching();
        }
    }
}
