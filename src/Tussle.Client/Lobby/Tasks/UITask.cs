/*
 * Runs the task window from TaskMgr's data. Initialize subscribes to four of its callbacks, and
 * each redraws the part it concerns: rows through RefreshTaskList or OnTaskStateChange, tracks
 * through RefreshTaskBox. A claim also starts a flight that holds its score in _toAddScore until
 * the star lands, so the day's bar and the chests' claimable marks lag behind the data meanwhile.
 * OnVisable clears any flights before it redraws, as the redraw reads that held score.
 */
using System.Globalization;

using Tussle.Data.Tasks;
using TaskInfo = Tussle.Data.Tasks.TaskInfo;

namespace Tussle.Client.Lobby.Tasks;

/// <summary>The daily tasks: each with its progress, awards and score, and the day's and the week's chests that the scores open.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UITask")]
public sealed partial class UITask : UIMenu<UITask>
{
    public UITaskItem AwardItemTmpl = null!;
    public Node TaskItemRoot = null!;
    public Slider DailyScoreSlider = null!;
    public Text DailyScoreTxt = null!;
    public UITaskBoxItem[] DailyBoxes = [];
    public Text WeeklyScoreTxt = null!;
    public UITaskBoxItem[] WeeklyBoxes = [];
    public Node ScoreFlyEffect = null!;
    public ClipPlayer ScoreAddPs = null!;
    public string ScoreAddAudio = "AbRes/Audio/UI/click";
    public string AudioRefresh = "AbRes/Audio/UI/click";
    public float refreshVolume = 1.0f;

    private readonly List<UITaskItem> _taskItems = [];
    private uint _toAddScore;
    private bool _isScoreFlying;

    /// <summary>The score whose flights have started and not landed; the day's bar leaves it out.</summary>
    public uint ToAddScore => _toAddScore;

    public bool IsScoreFlying => _isScoreFlying;

    public IReadOnlyList<UITaskItem> TaskItems => _taskItems;

    private static TaskMgr Tasks => TaskMgr.Instance;

    public void HideScoreFly()
    {
        // A stopped flight never reaches its own cleanup, so the held score, the turn flag and the
        // star are reset here; a flag left true would keep later flights waiting.
        StopAllCoroutines();
        _toAddScore = 0;
        _isScoreFlying = false;
        ScoreFlyEffect.SetActive(false);
    }

    public void RefreshUI()
    {
        RefreshTaskList();
        RefreshTaskBox();
    }

    /// <summary>
    /// Refills the rows of the task. Only a claim starts a flight: a mere progress report has brought no score, and a
    /// flight would subtract one that was never added.
    /// </summary>
    public void OnTaskStateChange(uint taskId)
    {
        bool claimed = false;
        foreach (UITaskItem item in _taskItems.Where(item => item.Node.ActiveSelf && item.Data?.Id == taskId))
        {
            // Read before Init, which copies IsGot into ShowsClaimed: the first refill after a
            // claim finds them different and counts it, while a repeated notice finds both true
            // and starts no flight.
            claimed |= item.Data!.IsGot && !item.ShowsClaimed;
            item.Init(item.Data, item.Index);
        }

        if (claimed)
        {
            ShowScoreFly(taskId);
        }
    }

    public void OnTaskBoxStateChange(uint boxIdx) => RefreshTaskBox();

    public void OnScoreChange() => RefreshTaskBox();

    public void OnClickClose() => HallState.Instance.Fsm.GoBack();

    public void ShowScoreFly(uint taskId) => StartCoroutine(ScoreFlyImpl(taskId));

    public void OnReplaceTask(CSTcpMsg msg)
    {
        if (this.IsAlive())
        {
            AudioManager.Instance.PlaySound(AudioRefresh, refreshVolume);
        }
    }

    public void RefreshTaskList()
    {
        List<TaskInfo> tasks = [.. Tasks.TaskList.OrderBy(task => task.SortVal)];
        // The first in sort order that is finished and unclaimed, or null, and then no row is
        // marked.
        TaskInfo? topmostToClaim = tasks.Find(task => task.IsFinish && !task.IsGot);
        _taskItems.ShowRows(
            tasks,
            i => AwardItemTmpl.Spawn(TaskItemRoot).Named(i.ToString(CultureInfo.InvariantCulture)),
            (row, task, i) =>
            {
                // Set before Init, which reads it to switch the guide's marker.
                row.TopmostToClaim = task == topmostToClaim;
                row.Init(task, i);
            });
    }

    public void RefreshTaskBox()
    {
        // A missing list leaves its track as it last stood.
        if (Tasks.GetTaskBoxList(TASKBOXTYPE.Day) is { } day)
        {
            // With 60 points of which 10 are in flight, the bar and text show 50 until the star
            // lands. The numbers are unsigned, so the score in flight must not exceed the day's.
            uint shown = day.Score - _toAddScore;
            DailyScoreSlider.Value = BarShare(shown, day.MaxSocre);
            DailyScoreTxt.Value = shown.ToString(CultureInfo.InvariantCulture);
            FillBoxes(DailyBoxes, day, placeOnBar: true);
        }

        if (Tasks.GetTaskBoxList(TASKBOXTYPE.Week) is { } week)
        {
            WeeklyScoreTxt.Value = week.Score.ToString(CultureInfo.InvariantCulture);
            FillBoxes(WeeklyBoxes, week, placeOnBar: false);
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        Tasks.DataChangeCallback += RefreshUI;
        Tasks.TaskStateChangeCallback += OnTaskStateChange;
        Tasks.ScoreChangeCallback += OnScoreChange;
        Tasks.TaskBoxStateChangeCallback += OnTaskBoxStateChange;
    }

    protected override void Uninitialize()
    {
        // The manager may already be gone, and then there is nothing to unsubscribe from.
        if (TaskMgr.HasInstance)
        {
            Tasks.DataChangeCallback -= RefreshUI;
            Tasks.TaskStateChangeCallback -= OnTaskStateChange;
            Tasks.ScoreChangeCallback -= OnScoreChange;
            Tasks.TaskBoxStateChangeCallback -= OnTaskBoxStateChange;
        }

        base.Uninitialize();
    }

    protected override void OnVisable()
    {
        HideScoreFly();
        RefreshTaskList();
        RefreshTaskBox();
    }

    /// <summary>A track without chests has no end to measure against, so its bar stays empty.</summary>
    private static float BarShare(uint score, uint max) => max == 0 ? 0 : Math.Clamp((float)score / max, 0, 1);

    private void FillBoxes(UITaskBoxItem[] widgets, TaskBoxListInfo list, bool placeOnBar)
    {
        for (int i = 0; i < widgets.Length; i++)
        {
            UITaskBoxItem widget = widgets[i];
            if (i >= list.BoxList.Count)
            {
                widget.Node.SetActive(false);
                continue;
            }

            TaskBoxInfo box = list.BoxList[i];
            widget.Node.SetActive(true);
            // Chests of both tracks hold back the score in flight, so it makes none claimable
            // before the star lands; the week's text shows the full score at once.
            widget.Init(box, _toAddScore);
            if (placeOnBar)
            {
                PlaceOnBar(widget.Node.RectTransform, BarShare(box.Score, list.MaxSocre));
            }
        }
    }

    private static void PlaceOnBar(RectTransform box, float share)
    {
        // Both anchors at the same share pin the chest to one point: a box at 40 of 100 sits at
        // 0.4 of the width, at half height.
        box.AnchorMin = new Vector2(share, 0.5f);
        box.AnchorMax = new Vector2(share, 0.5f);
        box.AnchoredPosition = Vector2.Zero;
    }
}
