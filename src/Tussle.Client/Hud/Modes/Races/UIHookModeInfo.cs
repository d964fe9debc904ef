/*
 * Feeds the gem race's count-down time to CrystalRacePanel, which draws and refreshes the panel,
 * and sets up clock, sound and drop news.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

/// <summary>The gems that each camp has hooked.</summary>
[GameMode(GameMode.Hook)]
[ResourceConfig("UI/Battle/Mode/UIHookModeInfo")]
public sealed class UIHookModeInfo : CrystalRacePanel<UIHookModeInfo, HookModeConfig>
{
    /// <summary>
    /// Gives 0 while no camp is counting down.
    /// </summary>
    public override int CountDownMs => Context is { CountDownCamp: not Camps.None } context ? context.CountDownTimeMs : 0;

    protected override void Initialize()
    {
        AttachClockIfLimited();
        AttachCountDown();
        PreloadSounds(CountdownAudio);
        // The base's Uninitialize undoes this subscription.
        TellOfDrops();
    }
}
