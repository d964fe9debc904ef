/*
 * Shows how both bases fare and announces towers that change camp and the start of key time.
 * Health is polled on each late update, while the news comes through callbacks that Initialize
 * hooks up. Uninitialize takes the key-time handler off the context again.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

/// <summary>The health of both bases, and news of the towers.</summary>
[GameMode(GameMode.Dota)]
[ResourceConfig("UI/Battle/Mode/UIDotaModeInfo")]
public sealed class UIDotaModeInfo : HealthPanel<UIDotaModeInfo>
{
    private static DotaModeContext? Context => GameStuff.GameContext as DotaModeContext;

    public override Node BuildLayout() => BuildBars("Home");

    public override void OnEnterKeyTime()
    {
        base.OnEnterKeyTime();
        ModeTips.Fly("BattleEvent_1_1");
    }

    protected override void Initialize()
    {
        AttachClockIfLimited(oneMinuteKey: null);
        AttachCountDown();
        // The towers are looked up once, so the ones followed are those the query finds at this
        // moment.
        if (GameStuff.GameContext is { } context && GameConfig.Instance.DotaMode is { } dota)
        {
            // The towers end with the battle, and their callbacks with them.
            foreach (var tower in context.EntityMgr.QueryEntityByResId(dota.TowerResId))
            {
                tower.CampChangeCallback += OnTowerCampChange;
            }
        }

        Context?.KeyTimeCallback += OnEnterKeyTime;
    }

    protected override void Uninitialize()
    {
        // This must name the same method as the subscription, or the context would go on calling a
        // panel that has been closed.
        Context?.KeyTimeCallback -= OnEnterKeyTime;
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        if (GameStuff.GameContext is IBaseInfoMonitor bases)
        {
            // A base that is not found passes null, which ShowHealth draws as an empty bar.
            ShowHealth(Camp1Slider, Camp1Text, bases.GetCampBaseEntity(OwnCamp)?.Unit, withMaximum: false);
            ShowHealth(Camp2Slider, Camp2Text, bases.GetCampBaseEntity(EnemyCamp)?.Unit, withMaximum: false);
        }
    }

    private static void OnTowerCampChange(Entity ent, uint campId) =>
        ModeTips.Feed(campId, Localization.GetText(campId == OwnCamp ? "BattleEvent_1_2_1" : "BattleEvent_1_2_2"));
}
