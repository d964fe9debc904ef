using System.Globalization;
using Tussle.Data.Activities;
using Tussle.Data.Vip;

namespace Tussle.Client.Lobby.Awards;

/// <summary>
/// Celebrates a rise in VIP level: the level counts up one at a time while a bar fills towards each next level, and the end
/// shows the progress within the new level. Rises that arrive meanwhile are queued and joined.
/// </summary>
[ResourceConfig("UI/Common/UIPopupVIPUpgrade")]
public sealed partial class UIPopupVIPUpgrade : UIMenu<UIPopupVIPUpgrade>
{
    private const float LevelUpSeconds = 0.35f;
    private const float NextBarSeconds = 2.5f;

    public Node TraRoot = null!;
    public ClipPlayer Ani = null!;
    public ParticleSystem PSBase = null!;
    public ParticleSystem PSUp = null!;
    public Text TxtUpPrompt = null!;
    public Text TxtVipLv = null!;
    public Slider SliPro = null!;
    public Text TxtPro = null!;
    public Node ObjNext = null!;
    public Text TxtNextNeed = null!;
    public Text TxtNextLv = null!;
    public Node ObjContinue = null!;

    public float ExpMaxTime = 2.0f;
    public float ExpMinTime = 0.5f;
    public string AudioAppear = "AbRes/Audio/UI/ui_vip_fly";
    public string AudioChg = "AbRes/Audio/UI/ui_collect_num1";
    public float chgVolume = 1.0f;
    public string AudioUp = "AbRes/Audio/UI/ui_vip_uplevel_particle";
    public float upVolume = 1.0f;

    private readonly List<(uint From, uint To)> _tmpDatas = [];
    private bool _bShowing;
    private bool _bFinished;
    private bool _bStarted;
    private uint _tmpProg;
    private uint _tmpTagProg = 1;
    private uint _loopHandle;

    /// <summary>Whether a celebration has come out from behind the award windows; from then on it waits for nothing.</summary>
    public static bool HasStarted => HasInstance && Instance._bStarted;

    public IReadOnlyList<(uint From, uint To)> Queue => _tmpDatas;

    public bool IsFinished => _bFinished;

    public uint TmpProg
    {
        get => _tmpProg;
        set
        {
            _tmpProg = value;
            ShowBar(_tmpProg, _tmpTagProg);
        }
    }

    public static void Show(uint preLv, uint curLv)
    {
        UIPopupVIPUpgrade popup = ShowPopup();
        popup.AddShowData(preLv, curLv);
        popup.DoShow();
    }

    public void AddShowData(uint preLv, uint curLv)
    {
        int joined = _tmpDatas.FindIndex(change => change.To == preLv);
        if (joined >= 0)
        {
            _tmpDatas[joined] = (_tmpDatas[joined].From, curLv);
        }
        else
        {
            _tmpDatas.Add((preLv, curLv));
        }

        _tmpDatas.Sort((a, b) => a.From.CompareTo(b.From));
    }

    public void DoShow() => StartCoroutine(DelayDoShow());

    public void ShowUpgrade()
    {
        if (_bShowing)
        {
            return;
        }

        if (_tmpDatas.Count == 0)
        {
            _bFinished = true;
            ObjContinue.SetActive(true);
            return;
        }

        _bShowing = true;
        _bFinished = false;
        (uint from, uint to) = _tmpDatas[0];
        _tmpDatas.RemoveAt(0);
        StartCoroutine(DoShow(from, to));
    }

    public void OnClickContinue()
    {
        if (_bFinished)
        {
            Close();
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        ObjContinue.SetActive(false);
    }

    protected override void Uninitialize()
    {
        StopLoop();
        base.Uninitialize();
    }

    protected override void Dismiss() => OnClickContinue();

    /// <summary>
    /// Waits behind the windows that present gains; those in turn wait only for a celebration that has begun, so neither
    /// side can hold the other for ever. Once begun, a later rise starts at once.
    /// </summary>
    private IEnumerator DelayDoShow()
    {
        if (!_bStarted)
        {
            while (AwardWindowIsOpen())
            {
                TraRoot.LocalScale = Vector3.Zero;
                yield return null;
            }

            TraRoot.LocalScale = Vector3.One;
            _bStarted = true;
            yield return null;
        }

        ShowUpgrade();
    }

    private static bool AwardWindowIsOpen() =>
        UIPopupAward.HasInstance || UIPopupAwardGold.HasInstance || UIShowAwards.HasInstance || UIPopupChestAward.HasInstance
        || UIPopupBPLvUp.HasInstance;

    private IEnumerator DoShow(uint p, uint c)
    {
        ObjContinue.SetActive(false);
        ObjNext.SetActive(false);
        TxtUpPrompt.Node.SetActive(false);
        TxtVipLv.Value = Number(p);
        Ani.Restart();
        PSBase.Restart();
        AudioManager.Instance.PlaySound(AudioAppear, chgVolume);
        yield return Wait.Seconds(Ani.GetLength());

        // A level below the old one has nothing to climb: it only shows where the player now stands.
        if (c < p)
        {
            TxtVipLv.Value = Number(c);
            p = c;
        }

        while (p < c)
        {
            yield return ClimbFrom(p);
            p++;
            LevelUp(p);
            if (p < c)
            {
                PrepareNextBar(p);
                yield return Wait.Seconds(NextBarSeconds);
            }
        }

        yield return FinalBar(c);
        _bShowing = false;
        ShowUpgrade();
    }

    /// <summary>Fills the bar of the level above p from where the player stood before; a level without a task skips the fill.</summary>
    private IEnumerator ClimbFrom(uint p)
    {
        if (TaskOf(p + 1) is { } task && VipMemberInfo.GetDataByLv(p + 1) is not null)
        {
            uint start = StartOf(p);
            uint unit = UnitOf(task);
            uint tagV = Above(task.TargetProg, start) / unit;
            uint preV = Math.Min(Above(task.PreProg, start) / unit, tagV);
            if (tagV > 0)
            {
                TxtVipLv.Value = Number(p);
                yield return Fill(preV, tagV, tagV);
            }
        }

        StopLoop();
        PSUp.Restart();
        yield return Wait.Seconds(LevelUpSeconds);
    }

    private void LevelUp(uint level)
    {
        TxtUpPrompt.Node.SetActive(true);
        TxtUpPrompt.Value = Localization.GetText("VIP_5", level);
        TxtVipLv.Value = Number(level);
        AudioManager.Instance.PlaySound(AudioUp, upVolume);
    }

    private void PrepareNextBar(uint p)
    {
        uint tagV = TaskOf(p + 1) is { } next ? Above(next.TargetProg, StartOf(p)) / UnitOf(next) : 0;
        SliPro.Value = 0;
        TxtPro.Value = "0/" + Number(tagV);
    }

    private IEnumerator FinalBar(uint c)
    {
        if (VipMemberInfo.GetDataByLv(c + 1) is null || TaskOf(c + 1) is not { } task)
        {
            SliPro.Value = 1;
            TxtPro.Value = "MAX";
            ObjNext.SetActive(false);
            yield break;
        }

        uint start = StartOf(c);
        uint unit = UnitOf(task);
        uint tagV1 = Above(task.TargetProg, start) / unit;
        uint preV1 = Math.Min(Above(task.PreProg, start) / unit, tagV1);
        uint curV1 = Math.Min(Above(task.CurProg, start) / unit, tagV1);
        if (tagV1 > 0)
        {
            yield return Fill(preV1, curV1, tagV1);
            StopLoop();
        }

        ObjNext.SetActive(_tmpDatas.Count == 0);
        if (_tmpDatas.Count == 0)
        {
            TxtNextNeed.Value = Number(tagV1 - curV1);
            TxtNextLv.Value = "VIP" + Number(c + 1);
        }
    }

    /// <summary>Sets the bar at from and, when it rises, fills it to to in a time by the share it covers.</summary>
    private IEnumerator Fill(uint from, uint to, uint target)
    {
        _tmpTagProg = target;
        TmpProg = from;
        if (from >= to)
        {
            yield break;
        }

        float seconds = Math.Clamp((float)(to - from) / target, ExpMinTime, ExpMaxTime);
        this.TweenValue(from, to, seconds, value => TmpProg = (uint)MathF.Round(value));
        StopLoop();
        _loopHandle = AudioManager.Instance.PlayLoopSound(AudioChg, chgVolume);
        yield return Wait.Seconds(seconds);
        TmpProg = to;
    }

    private void ShowBar(uint progress, uint target)
    {
        SliPro.Value = target == 0 ? 1 : (float)progress / target;
        TxtPro.Value = Number(progress) + "/" + Number(target);
    }

    private void StopLoop()
    {
        if (_loopHandle != 0)
        {
            AudioManager.Instance.StopSound(_loopHandle);
            _loopHandle = 0;
        }
    }

    private static ActivityTaskData? TaskOf(uint level) =>
        VipMemberInfo.GetDataByLv(level) is { } row ? ActivityMgr.Instance.GetActTaskData(row.ActivityGroup, row.ActivityId) : null;

    /// <summary>The accumulated progress at which a level begins: its own task's target, or 0.</summary>
    private static uint StartOf(uint level) => TaskOf(level)?.TargetProg ?? 0;

    private static uint UnitOf(ActivityTaskData task) => task.BaseData is { Unit: > 0 } row ? row.Unit : 1;

    /// <summary>How far a progress lies above a level's start; below it counts as 0 rather than wrapping round.</summary>
    private static uint Above(uint progress, uint start) => progress > start ? progress - start : 0;

    private static string Number(uint value) => value.ToString(CultureInfo.InvariantCulture);
}
