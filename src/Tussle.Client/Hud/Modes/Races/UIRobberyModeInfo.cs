using Tussle.Battle.Modes;
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The gems that each camp holds.</summary>
[GameMode(GameMode.Robbery)]
[ResourceConfig("UI/Battle/Mode/UIRobberyModeInfo")]
public sealed class UIRobberyModeInfo : CrystalRacePanel<UIRobberyModeInfo, RobberyModeConfig>
{
    /// <summary>
    /// With no clock on the screen, the time left until the team holding more gems wins, under the bar: a battle that ended
    /// at 7 to 0, short of the gems' count-down, seemed to end for no reason, and the time of its end alone did not say how far
    /// off it was. The count-down's line takes its place while it runs.
    /// </summary>
    public Text GoalText = null!;

    private Node _goalTag = null!;

    public override int CountDownMs => Context is { CountDownCamp: not Camps.None } context ? context.CountDownTimeMs : -1;

    protected override bool IsOwnModesBattle => Context is not null;

    public override Node BuildLayout()
    {
        Node layer = base.BuildLayout();
        GoalText = Text("Goal", TextSize.Small);
        _goalTag = StateTag("Goal", GoalText, Palette.PanelShade, ModeIcon(GameMode.Robbery, 20)).Shown()
            .At(Alignment.UpperCenter, 0, BelowBar - 4).SteppingAsideOffNames();
        return layer.With(_goalTag);
    }

    protected override void Initialize()
    {
        AttachCountDown();
        PreloadSounds(CountdownAudio);
        TellOfDrops();
        PrepareTimeLeft(seconds => Localization.GetText("ModePanel_MoreGemsIn", seconds / 60, seconds % 60));
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        _goalTag.SetActive(HasTimeLimit && Context is { Finished: false } && !CountdownTxt.Node.ActiveSelf);
        if (_goalTag.ActiveSelf)
        {
            ShowTimeLeft(GoalText);
        }
    }
}
