/*
 * Runs the pass page: it picks the shown page, creates it on first use and keeps the level bar and
 * season countdown current. OnTab sets _showType and calls RefreshContent, which creates the
 * missing page, then shows and refreshes the chosen one and hides the others. RefreshBase redraws
 * level and bar, also on the manager's medal event; a full data change destroys the pages and
 * starts over. Claimed tasks come in through OnMedalFly, whose coroutine shares _isScoreFlying and
 * the _tmp medal fields with this half.
 */
using System.Globalization;

using Tussle.Client.Lobby.Activities;
using Tussle.Data.LoginAwards;
using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

/// <summary>
/// The battle pass: the level, the medals toward the next one and the season's time left, over three pages: the level
/// awards, the pass tasks and the month's login awards. Medals of a claimed task fly into the level bar.
/// </summary>
[ResourceConfig("UI/Hall/BattlePassport/UIHallBattlePassport")]
public sealed partial class UIHallBattlePassport : UIMenu<UIHallBattlePassport>
{
    public Text TxtCurLv = null!;
    public Slider SliLvPro = null!;
    public Text TxtLvPro = null!;
    public Node ObjRemainTime = null!;
    public Text TxtRemainTime = null!;
    public Node ObjHonourValue = null!;
    public TabButtonGroup Tabs = null!;
    public Node Container = null!;
    public ClipPlayer PSAdd = null!;
    public Node PSFly = null!;
    public ClipPlayer PSStart = null!;
    public string MedalAddAudio = "AbRes/Audio/UI/ui_getactive";
    public string AudioTaskProcess = "AbRes/Audio/UI/ui_task_progress";

    private const string AwardPageKey = "UI/Hall/BattlePassport/UIHallBattlePassportAward";
    private const string TaskPageKey = "UI/Hall/BattlePassport/UIHallBattlePassportTask";
    private const string MaxText = "MAX";
    private const float RemainTimeDelay = 0.01f;
    private const float RemainTimeInterval = 0.25f;

    private UIHallBattlePassportTask? _task;
    private UIHallBattlePassportAward? _award;
    private UIRewardsMLA? _mla;
    private eBattlePassportType _showType = eBattlePassportType.Award;
    /// <summary>
    /// Level to bring into view on the award page; 0 means none. SkipTo sets it and
    /// RefreshAwardPage uses it once and clears it.
    /// </summary>
    private uint _tmpTagLv;
    /// <summary>
    /// True from a medal's turn to fly until it lands, including the wait for an award popup to
    /// close. Further flights wait on it, so medals go one at a time.
    /// </summary>
    private bool _isScoreFlying;
    private int _tmpMedalProg;
    /// <summary>
    /// The number after the slash while the bar is filling. It has to be set before the count is
    /// tweened, because the TmpMedalProg setter writes both numbers.
    /// </summary>
    private int _tmpMaxMedalProg;

    /// <summary>The page that a tab shows, by its index.</summary>
    public enum eBattlePassportType
    {
        /// <summary>
        /// These values differ from the tab positions: tab 0 is Award, which is 1, and tab 1 is
        /// Task, which is 0. Go through the switch in OnTab instead of casting.
        /// </summary>
        Task = 0,
        Award = 1,
        MLA = 2,
    }

    /// <summary>Finished, unclaimed tasks of both lists: the task tab's badge.</summary>
    public static int BattlePassportTaskAwardsRedPoint() => Pass.GetTaskAwardsCnt(true);

    /// <summary>Claimable level awards, a level with both tracks claimable counting 2: the award tab's badge.</summary>
    public static int BattlePassportLvAwardsRedPoint() => Pass.GetLvAwardsCnt(true);

    /// <summary>Claimable days of the month's login awards: the login tab's badge, as the lobby's pass button counts them.</summary>
    public static int BattlePassportMLAAwardsRedPoint() => ContinuedLoginMgr.Instance.MLACanGetCnt;

    public UIHallBattlePassportTask? TaskPage => _task;

    public UIHallBattlePassportAward? AwardPage => _award;

    public eBattlePassportType ShowType => _showType;

    public bool IsScoreFlying => _isScoreFlying;

    public int TmpMedalProg
    {
        get => _tmpMedalProg;
        set
        {
            _tmpMedalProg = value;
            // The tween calls this setter over time, so the text is checked before it is written.
            if (TxtLvPro.IsAlive())
            {
                TxtLvPro.Value = Progress(value, _tmpMaxMedalProg);
            }
        }
    }

    private static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    /// <summary>Arguments of a jump: the tab, and for the award tab the level to bring into view.</summary>
    public void SkipTo(object[]? args)
    {
        if (args is not { Length: > 0 })
        {
            return;
        }

        // A jump may box an enum, an int or a uint: convert rather than cast.
        int tab = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        // A level counts just for the award tab: arguments 0 and 12 store level 12 before OnTab
        // runs, while 1 and 12 simply open the tasks.
        if (tab == 0 && args.Length > 1)
        {
            _tmpTagLv = Convert.ToUInt32(args[1], CultureInfo.InvariantCulture);
        }

        OnTab(tab);
    }

    public void OnTab(int idx)
    {
        // Choosing the current tab again does no refresh here. An index outside 0 to 2 leaves the
        // shown page as it is.
        if (idx != Tabs.CurIndex)
        {
            Tabs.CurIndex = idx;
            _showType = idx switch
            {
                2 => eBattlePassportType.MLA,
                1 => eBattlePassportType.Task,
                0 => eBattlePassportType.Award,
                _ => _showType,
            };
            RefreshContent();
        }

        // The award tab may have been selected already; the target level still has to be brought into view.
        if (idx == 0 && _tmpTagLv != 0)
        {
            // When the switch above has just opened the awards, RefreshAwardPage has normally
            // cleared the level already and this is skipped. It does its work when the award tab
            // was current before the jump.
            RefreshContent();
        }
    }

    public void RefreshContent()
    {
        ObjRemainTime.SetActive(true);
        ObjHonourValue.SetActive(false);
        // Creation comes first, so that a page made just now is also shown and filled by the calls
        // below. Each of those skips a page that does not exist yet.
        CreateShownPage();
        RefreshTaskPage();
        RefreshAwardPage();
        RefreshMlaPage();
    }

    public void RefreshBase()
    {
        TxtCurLv.Value = Pass.CurLv.ToString(CultureInfo.InvariantCulture);
        // With no level data, or at the highest level, there is no next goal, so the bar is full
        // and reads MAX. Otherwise 30 medals of 100 give a bar of 0.3 and the text 30/100.
        if (Pass.CurShowData is not { } shown || Pass.IsMaxBPLv)
        {
            ShowFullBar();
            return;
        }

        uint need = shown.UpgradeNeedMedal;
        SliLvPro.Value = Ratio(Pass.CurMedalCnt, need);
        TxtLvPro.Value = Progress(Pass.CurMedalCnt, need);
    }

    public void RefreshRemainTime()
    {
        DateTime end = Pass.EndDate;
        DateTime now = SelfPlayerInfo.Instance.GetSvrDateTime();
        // Once the season is over the text keeps its last value, so Format never gets a zero or
        // negative span.
        if (now >= end)
        {
            return;
        }

        TxtRemainTime.Value = PassCountdown.Format(end - now);
    }

    /// <summary>
    /// Pages are destroyed rather than refreshed, so nothing bound to the old data stays on them.
    /// RefreshContent then recreates just the shown one; the others follow when their tabs are
    /// opened.
    /// </summary>
    public void OnAllDataChange()
    {
        DestroyPage(ref _task);
        DestroyPage(ref _award);
        DestroyPage(ref _mla);
        RefreshContent();
        RefreshBase();
    }

    /// <summary>
    /// Several claims may start several coroutines; each waits in ShowMedalFly until the medal
    /// before it has landed.
    /// </summary>
    public void OnMedalFly(Vector3 startPos, uint medalCnt) => StartCoroutine(ShowMedalFly(startPos, medalCnt));

    public void HideMedalFly()
    {
        StopAllCoroutines();
        // The stopped coroutine can no longer clear the flag itself. Left true, it would make
        // every later flight wait without end.
        _isScoreFlying = false;
        PSFly.SetActive(false);
    }

    public void OnClickClose() => HallState.Instance.Fsm.GoBack();

    protected override void Initialize()
    {
        base.Initialize();
        Pass.BPMedalChgDlg += RefreshBase;
        Pass.DataChgDlg += OnAllDataChange;
        // The tab and _showType are set together, since OnTab, which normally pairs them, is not
        // called here.
        Tabs.CurIndex = 0;
        _showType = eBattlePassportType.Award;
        RefreshContent();
        RefreshBase();
        // The first countdown text comes after 0.01 s, then four updates a second.
        CallRepeating(RefreshRemainTime, RemainTimeDelay, RemainTimeInterval);
    }

    protected override void Uninitialize()
    {
        if (BattlePassportMgr.HasInstance)
        {
            Pass.BPMedalChgDlg -= RefreshBase;
            Pass.DataChgDlg -= OnAllDataChange;
        }

        base.Uninitialize();
    }

    protected override void OnVisable() => RefreshContent();

    private static string Progress(long count, long need) =>
        string.Create(CultureInfo.InvariantCulture, $"{count}/{need}");

    /// <summary>A level that needs no medals shows a full bar rather than no number at all.</summary>
    private static float Ratio(long count, long need) => need <= 0 ? 1 : (float)count / need;

    /// <summary>
    /// Clearing the reference is what lets CreateShownPage build the page again, as it tests for
    /// null. The alive check covers a page whose node is already gone.
    /// </summary>
    private static void DestroyPage<TPage>(ref TPage? page)
        where TPage : Component
    {
        if (page.IsAlive())
        {
            page.Node.DestroyNow();
        }

        page = null;
    }

    private void ShowFullBar()
    {
        SliLvPro.Value = 1;
        TxtLvPro.Value = MaxText;
    }

    /// <summary>
    /// Each case applies just while its field is null, so a page is created once and then reused.
    /// If loading gives nothing, the field stays null and the next refresh tries again.
    /// </summary>
    private void CreateShownPage()
    {
        switch (_showType)
        {
            case eBattlePassportType.Award when _award is null:
                _award = ResourceManagerExt.LoadAndInstantiate(AwardPageKey, Container)?.GetComponent<UIHallBattlePassportAward>();
                break;
            case eBattlePassportType.Task when _task is null:
                _task = ResourceManagerExt.LoadAndInstantiate(TaskPageKey, Container)?.GetComponent<UIHallBattlePassportTask>();
                // Hands the task page the callback through which it starts a medal flight, with
                // the start position and the medal count.
                _task?.Init(OnMedalFly);
                break;
            case eBattlePassportType.MLA when _mla is null:
                _mla = CreateMlaPage();
                break;
        }
    }

    private UIRewardsMLA CreateMlaPage()
    {
        // The instance has to be created before it is read on the next line.
        UIRewardsMLA.CreateInstance(Container);
        UIRewardsMLA page = UIRewardsMLA.Instance;
        page.AdjustToContainer();
        return page;
    }

    private void RefreshMlaPage()
    {
        if (_mla is null)
        {
            return;
        }

        bool shown = _showType == eBattlePassportType.MLA;
        _mla.Node.SetActive(shown);
        if (shown)
        {
            _mla.RefreshUI();
        }
    }

    private void RefreshTaskPage()
    {
        if (_task is null)
        {
            return;
        }

        bool shown = _showType == eBattlePassportType.Task;
        _task.Node.SetActive(shown);
        if (shown)
        {
            _task.RefreshContent();
        }
    }

    private void RefreshAwardPage()
    {
        if (_award is null)
        {
            return;
        }

        bool shown = _showType == eBattlePassportType.Award;
        _award.Node.SetActive(shown);
        if (!shown)
        {
            // A hidden award page gives up its cells; RefreshContent is called again when it is
            // next shown.
            _award.ReleaseCells();
            return;
        }

        _award.RefreshContent();
        if (_tmpTagLv != 0)
        {
            // Runs after RefreshContent, so the list is refreshed before it is moved. Clearing the
            // level afterwards keeps later refreshes from jumping back to it.
            _award.SkipTo(_tmpTagLv);
            _tmpTagLv = 0;
        }
    }
}
