using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

/// <summary>The gems that each camp holds.</summary>
[GameMode(GameMode.Robbery)]
[ResourceConfig("UI/Battle/Mode/UIRobberyModeInfo")]
public sealed class UIRobberyModeInfo : CrystalRacePanel<UIRobberyModeInfo, RobberyModeConfig>
{
    public override int CountDownMs => Context is { CountDownCamp: not Camps.None } context ? context.CountDownTimeMs : -1;

    protected override bool IsOwnModesBattle => Context is not null;

    protected override void Initialize()
    {
        AttachCountDown();
        PreloadSounds(CountdownAudio);
        TellOfDrops();
    }
}
