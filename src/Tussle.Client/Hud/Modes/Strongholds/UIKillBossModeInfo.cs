using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

/// <summary>The health of both camps' bosses.</summary>
[GameMode(GameMode.KillBoss)]
[ResourceConfig("UI/Battle/Mode/UIKillBossModeInfo")]
public sealed class UIKillBossModeInfo : HealthPanel<UIKillBossModeInfo>
{
    public override Node BuildLayout() => BuildBars("Skull");

    protected override void Initialize() => AttachClockAndCountDownIfLimited();

    protected override void OnLateUpdate()
    {
        if (GameStuff.GameContext is KillBossModeContext context)
        {
            ShowHealth(Camp1Slider, Camp1Text, context.GetBossInfo(OwnCamp).Unit.Value, withMaximum: true);
            ShowHealth(Camp2Slider, Camp2Text, context.GetBossInfo(EnemyCamp).Unit.Value, withMaximum: true);
        }
        else
        {
            Camp1Slider.Value = Camp2Slider.Value = 1;
            Camp1Text.Value = Camp2Text.Value = "";
        }
    }
}
