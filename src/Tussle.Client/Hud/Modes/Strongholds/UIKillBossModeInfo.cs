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
            TellOfAFall(OwnSide, own);
            TellOfAFall(EnemySide, enemy);
        }
        else
        {
            Camp1Slider.Value = Camp2Slider.Value = 1;
            Camp1Text.Value = Camp2Text.Value = "";
        }
    }

    private void TellOfAFall(int side, ComGameUnit? boss)
    {
        bool stands = boss is { IsAlive: true };
        if (_bossStood[side] && !stands)
        {
            // The banner takes the colours of the camp that felled the boss.
            bool felledByUs = side == EnemySide;
            ModeTips.CampBanner(felledByUs ? OwnCamp : EnemyCamp, Localization.GetText(felledByUs ? "BattleEvent_9_1" : "BattleEvent_9_2"), FallSeconds);
        }

        _bossStood[side] = stands;
    }
}
