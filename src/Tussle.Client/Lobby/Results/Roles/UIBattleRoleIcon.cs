/*
 * Plays the experience gain of one role as a chain of bar fills. Initialize shows the state before
 * the battle, and ShowExpChange starts the chain: the bar fills, OnBarFilled calls LevelUp while
 * levels are left, and LevelUp calls ShowExpChange again after its pulse. With no level left, the
 * chain stores the remaining experience and reports Finished. A timer started on the first pass
 * reports Finished too, in case the chain has not got there, and a flag lets only one report
 * through.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>
/// A role with the experience that it gained in a battle: the bar fills once for every level gained, and the owner hears of each
/// level and of the end, so that an award screen can chain several of these.
/// </summary>
[ResourceConfig("UI/Common/UIBattleRoleIcon")]
public sealed partial class UIBattleRoleIcon : PrefabInstance<UIBattleRoleIcon>, ITemplateRoot
{
    public const int LevelGained = 1;
    public const int Finished = 2;

    private const float SafetyMargin = 0.25f;
    private const float SafetyExtra = 0.1f;
    private const float NoRoleDelay = 0.1f;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.25f;
    private const float AfterPulse = 0.01f;

    public float OneDur = 0.25f;
    public float OneTimesDur = 1.5f;
    public string AudioExp = "AbRes/Audio/UI/ui_collect_num";
    public float expVolume = 1;
    public string AudioLvUp = "AbRes/Audio/UI/ui_hero_levelup";
    public float lvUpVolume = 1;

    /// <summary>
    /// The caller's own object, not a copy: LevelUp counts its Lvl down to 0 as the levels are
    /// played.
    /// </summary>
    private CSDTRoleExpChange? _lastExp;
    private RoleData? _roleData;
    /// <summary>
    /// Receives LevelGained or Finished, the index given to Initialize, and the burst's position,
    /// which is zero for Finished.
    /// </summary>
    private Action<int, int, Vector3>? _callback;
    private int _idx;

    [NotCloned]
    private Node? _characterObj;

    private uint _audioHandleId;
    private bool _audioIsPlaying;
    private bool _up;
    private bool _doFinish;
    private bool _bProtect;

    /// <summary>The role's record, which the presentation moves level by level: never hand it a live role of the player.</summary>
    public RoleData? Role => _roleData;

    public void Initialize(CSDTRoleExpChange rec, Action<int, int, Vector3>? callback, int idx, uint rolePreLv)
    {
        ObjContent.SetActive(true);
        PSMove.SetActive(false);
        SliExp.Interactable = false;
        _idx = idx;
        _callback = callback;
        _lastExp = rec;
        _roleData = RoleDataMgr.Instance.GetRoleDataById(rec.Id, false);
        uint skin = (uint)(SkinDataMgr.Instance.GetUseSkinByRoleId(rec.Id)?.SkinIdx ?? 0);
        // Clears the stand first, so that a second fill does not put one figure on top of another.
        ObjRole.DestroyChildrenNow();
        Util.CreateRoleObj(ref _characterObj, rec.Id, skin, ObjRole, playIdleShow: false);
        if (_roleData is not null)
        {
            ShowRole(_roleData, rolePreLv, rec.AwardExp);
        }
        else
        {
            ShowNoRole();
        }

        TxtHaveNo.Value = Localization.GetText("BA_NoRole_Label");
    }

    /// <summary>
    /// Runs once per level gained and once more for the end, so its one-time steps are guarded by
    /// flags.
    /// </summary>
    public void ShowExpChange()
    {
        if (_roleData is null || _lastExp is null)
        {
            // Even without a record the owner must hear of the end, or its chain would stop here.
            // The delay keeps the callback from running inside the owner's own call.
            CallLater(DelayCallFinish, NoRoleDelay);
            return;
        }

        if (!_bProtect)
        {
            _bProtect = true;
            // Has to be set on the first pass, while Lvl still holds the full count. For two
            // levels it allows (1.5 + 0.25) * 3 + 0.1 = 5.35 seconds.
            CallLater(DelayCallFinish, ((OneTimesDur + SafetyMargin) * (_lastExp.Lvl + 1)) + SafetyExtra);
        }

        float target = TargetOfBar(_roleData, _lastExp);
        StartExpSound();
        // The distance only decides between two durations: a bar that has to rise takes
        // OneTimesDur however far it goes, and one already at or above its target takes none. From
        // 0 to 1 the clamp gives 0.25, which then becomes 1.5.
        float duration = Math.Clamp((target - SliExp.Value) * OneDur, 0, OneDur);
        if (duration != 0)
        {
            duration = OneTimesDur;
        }

        SliExp.TweenValue(target, duration).OnComplete(OnBarFilled);
    }

    protected override void OnDestroy()
    {
        StopExpSound();
        base.OnDestroy();
    }

    private float TargetOfBar(RoleData role, CSDTRoleExpChange change)
    {
        if (change.Lvl != 0)
        {
            // Remembered because Lvl is back at 0 by the time OnBarFilled chooses the closing
            // words.
            _up = true;
            return 1;
        }

        return role.LvUpData is null ? 1 : 0;
    }

    private void OnBarFilled()
    {
        if (_roleData is null || _lastExp is null)
        {
            return;
        }

        if (_lastExp.Lvl != 0)
        {
            LevelUp(_roleData, _lastExp);
            return;
        }

        _roleData.Exp = _lastExp.LeftExp;
        ReportFinish();
        StopExpSound();
        if (_up)
        {
            TxtPro.Value = Localization.GetText("BA_Role_Up_Pro");
        }
    }

    private void LevelUp(RoleData role, CSDTRoleExpChange change)
    {
        AudioManager.Instance.PlaySound(AudioLvUp, lvUpVolume);
        // Emptied for the next level; a bar left full would have no distance to go and would fill
        // in no time.
        SliExp.Value = 0;
        change.Lvl--;
        role.Lv++;
        TxtLv.Value = $"{role.Lv}";
        if (_callback is not null)
        {
            // Switched off first because the burst may still be on from the previous level, and
            // switching on an active node changes nothing.
            PSMove.SetActive(false);
            PSMove.SetActive(true);
            _callback(LevelGained, _idx, PSMove.Position);
        }

        SliExp.Node.TweenScale(PulseScale, PulseSeconds).Yoyo(2).OnComplete(() => CallLater(ShowExpChange, AfterPulse));
    }

    private void DelayCallFinish()
    {
        ReportFinish();
        StopExpSound();
    }

    private void ReportFinish()
    {
        // The chain and the timer both end here, and the owner must not move on twice.
        if (_callback is not null && !_doFinish)
        {
            _doFinish = true;
            _callback(Finished, _idx, Vector3.Zero);
        }
    }

    private void ShowRole(RoleData role, uint rolePreLv, uint awardExp)
    {
        role.Lv = rolePreLv;
        TxtLv.Value = $"{role.Lv}";
        TxtPro.Value = "";
        if (role.LvUpData is null)
        {
            TxtPro.Value = "MAX";
            SliExp.Value = 1;
        }

        TxtExp.Value = string.Format(Localization.GetText("BA_Exp_Add_Pro"), awardExp);
        TxtExp.Node.SetActive(true);
        ImgExp.Node.SetActive(true);
        TxtHaveNo.Node.SetActive(false);
    }

    private void ShowNoRole()
    {
        TxtLv.Value = "1";
        SliExp.Value = 0;
        TxtPro.Value = "";
        TxtExp.Value = "Exp+0";
        TxtExp.Node.SetActive(false);
        ImgExp.Node.SetActive(false);
        TxtHaveNo.Node.SetActive(true);
    }

    private void StartExpSound()
    {
        // Later passes keep the running loop. Starting another would overwrite the handle, and the
        // first could no longer be stopped.
        if (!_audioIsPlaying)
        {
            _audioHandleId = AudioManager.Instance.PlayLoopSound(AudioExp, expVolume);
            _audioIsPlaying = true;
        }
    }

    private void StopExpSound()
    {
        // The audio manager may be gone already when OnDestroy calls this at shutdown; the state
        // is reset either way.
        if (_audioIsPlaying && AudioManager.HasInstance)
        {
            AudioManager.Instance.StopSound(_audioHandleId);
        }

        _audioIsPlaying = false;
        _audioHandleId = 0;
    }
}
