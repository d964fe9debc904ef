/*
 * Runs the survival battle's panel: two counters, sounds for new skills and deaths, warnings
 * before the zone shrinks, and the mini map's lifetime. Initialize creates the map and hooks the
 * battle's callbacks, and Uninitialize undoes both. OnLateUpdate polls everything else from the
 * context, handing the map on to RefreshMiniMap at a slower pace. The skill flags and the warning
 * step remember what has been told, so that polling does not repeat it.
 */
using Tussle.Battle.Modes;
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The players left, the own kills, and warnings of the shrinking zone.</summary>
[GameMode(GameMode.Survival)]
[ResourceConfig("UI/Battle/Mode/UISurvivalModeInfo")]
public sealed partial class UISurvivalModeInfo : ModePanel<UISurvivalModeInfo>, ICountDown
{
    /// <summary>
    /// Shared by the count-down, the spoken warning and the blinking timer, so a change here moves
    /// all three.
    /// </summary>
    private const int WarningMs = 10_000;
    private const int FramesPerMapRefresh = 10;

    public Text LeftPlayerCntTxt = null!;
    public Text KillCntTxt = null!;
    public Color ColorDamage = Palette.Purple.WithAlpha(0.55f);
    public Color ColorSupply = Palette.Gold;
    public string AudioNewSkill = ChimeSound;
    public string AudioNewUltimateSkill = GoodSound;
    public ClipPlayer PlayerDeathAnim = null!;
    public string PlayerDeathAudio = SoundFolder + "knell";

    private readonly bool[] _hasSkills = new bool[3];
    private int _reduceWarningStep;

    /// <summary>
    /// Gives -1 for no count-down: without a survival context, once the time is below zero, and
    /// from 10,000 ms upwards, so 9,999 is the highest value returned.
    /// </summary>
    public int CountDownMs => Context?.ReduceStartLeftTimeMs is int left and >= 0 and < WarningMs ? left : -1;

    private static SurvivalModeContext? Context => GameStuff.GameContext as SurvivalModeContext;

    public override Node BuildLayout() => Layer(nameof(UISurvivalModeInfo),
        TopBar(
            PlayerDeathAnim = CampPlate(OwnSide, Icon("Team", 26), LeftPlayerCntTxt = Score("Left")).Bouncing(),
            CampPlate(EnemySide, KillCntTxt = Score("Kills"), Icon("Skull", 24))));

    protected override void Initialize()
    {
        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.SignalBtns.SetActive(false);
            UIBattle.Instance.StatisticsBtn.Node.SetActive(false);
            UIBattle.Instance.RoleInfoBtn.Node.SetActive(false);
            UIBattle.Instance.Layout.CurrentLayoutName = UIBattle.SurvivalLayout;
        }

        // The map must exist before its marks are made ready and before the first late update,
        // which reads Instance.
        UIMiniMap.CreateInstance(Node);
        if (Context is { } context)
        {
            UIMiniMap.Instance.ReadyMarks(MostMarks(context));
        }

        Context?.SupplySpawnCallback += OnSpawnSupplyBox;
        Context?.PlayerDeathCallback += OnPlayerDeath;
        PreloadSounds(AudioNewSkill, AudioNewUltimateSkill, PlayerDeathAudio);
        UIBattlePlayerFinish.PreLoadRes(async: false);
    }

    protected override void Uninitialize()
    {
        Context?.SupplySpawnCallback -= OnSpawnSupplyBox;
        Context?.PlayerDeathCallback -= OnPlayerDeath;
        UIMiniMap.DestroyInstance();
    }

    protected override void OnLateUpdate()
    {
        if (Context is not { } context)
        {
            return;
        }

        LeftPlayerCntTxt.ShowFigure(context.LeftPlayerCnt);
        KillCntTxt.ShowFigure(GameStuff.HostPlayer?.Stat.KillNumber ?? 0);
        AnnounceNewSkills();
        WarnOfShrinking(context);
        // Redrawing on every tenth frame spares work; at 60 frames a second the map moves six
        // times a second.
        if (Clock.FrameCount % FramesPerMapRefresh == 0)
        {
            RefreshMiniMap(context, UIMiniMap.Instance);
        }
    }

    private static void OnSpawnSupplyBox() => ModeTips.Fly("BattleEvent_13_4");

    private void OnPlayerDeath(BattlePlayer player)
    {
        PlaySound(PlayerDeathAudio);
        PlayerDeathAnim.Restart();
    }

    private void AnnounceNewSkills()
    {
        if (GameStuff.HostPlayer?.RoleEntity?.Skill?.Slots is not { } slots)
        {
            return;
        }

        // The smaller count keeps the index inside both the slots and the flags.
        for (var i = 0; i < Math.Min(slots.Count, _hasSkills.Length); i++)
        {
            if (!_hasSkills[i] && slots[i].DefaultSkill is not null)
            {
                _hasSkills[i] = true;
                // The last slot has the sound of its own: with three slots, 0 and 1 play the first
                // sound and 2 the second.
                PlaySound(i < slots.Count - 1 ? AudioNewSkill : AudioNewUltimateSkill);
            }
        }
    }

    private void WarnOfShrinking(SurvivalModeContext context)
    {
        var leftMs = context.ReduceStartLeftTimeMs;
        // A step below the stored one has been dealt with already, so each step warns at most
        // once.
        if (context.CurReduceStep < _reduceWarningStep || leftMs > WarningMs)
        {
            return;
        }

        // The step is marked even when no time is left, so a shrinking already under way passes
        // without a warning. At step 0 with 9,990 ms left, the text says 10 and the next warning
        // waits for step 1.
        _reduceWarningStep = context.CurReduceStep + 1;
        if (leftMs > 0)
        {
            ModeTips.FlyText(Localization.GetCountText("BattleEvent_13_1", FloatMath.RoundToInt(leftMs / 1000f)));
        }
    }
}
