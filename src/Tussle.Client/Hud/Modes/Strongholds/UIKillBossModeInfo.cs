using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

/// <summary>The health of both camps' bosses.</summary>
[GameMode(GameMode.KillBoss)]
[ResourceConfig("UI/Battle/Mode/UIKillBossModeInfo")]
public sealed class UIKillBossModeInfo : HealthPanel<UIKillBossModeInfo>
{
    private const float FallSeconds = 3;

    // Whether each side's boss stood last frame, own side first: a boss that stood and no longer does has just fallen.
    private readonly bool[] _bossStood = new bool[Camps.Count];

    public override Node BuildLayout() => BuildBars("Skull");

    protected override void Initialize() => AttachClockAndCountDownIfLimited();

    protected override void OnLateUpdate()
    {
        if (GameStuff.GameContext is KillBossModeContext context)
        {
            ComGameUnit? own = context.GetBossInfo(OwnCamp).Unit.Value;
            ComGameUnit? enemy = context.GetBossInfo(EnemyCamp).Unit.Value;
            ShowHealth(Camp1Slider, Camp1Text, own, withMaximum: true);
            ShowHealth(Camp2Slider, Camp2Text, enemy, withMaximum: true);
            TellOfAFall(OwnSide, own, IsLastBoss(context, OwnCamp));
            TellOfAFall(EnemySide, enemy, IsLastBoss(context, EnemyCamp));
        }
        else
        {
            Camp1Slider.Value = Camp2Slider.Value = 1;
            Camp1Text.Value = Camp2Text.Value = "";
        }
    }

    // The next boss of a series comes a few seconds after one falls, so while one lies dead its index is still its own.
    private static bool IsLastBoss(KillBossModeContext context, uint camp) =>
        context.GetBossInfo(camp).BatchIndex >= context.ModeCfg.BossResId.Count - 1;

    /// <summary>A fallen boss is told in the colours of the camp that felled it, and whether another of its series comes.</summary>
    private void TellOfAFall(int side, ComGameUnit? boss, bool last)
    {
        bool stands = boss is { IsAlive: true };
        if (_bossStood[side] && !stands)
        {
            bool felledByUs = side == EnemySide;
            string key = (felledByUs, last) switch
            {
                (true, true) => "BattleEvent_9_1",
                (false, true) => "BattleEvent_9_2",
                (true, false) => "BattleEvent_9_3",
                (false, false) => "BattleEvent_9_4",
            };
            ModeTips.CampBanner(felledByUs ? OwnCamp : EnemyCamp, Localization.GetText(key), FallSeconds);
        }

        _bossStood[side] = stands;
    }
}
