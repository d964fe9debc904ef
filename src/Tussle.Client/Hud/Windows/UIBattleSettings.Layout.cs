/*
 * Builds the settings popup: on/off switches on the left, paired choices on the right and a help
 * text for the controls beneath. Each control is put in its field as it is made, and Reload, Save
 * and Initialize work on those fields, so the tree has to stand before they run.
 */
using static Tussle.Client.Login.UISettings;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

public sealed partial class UIBattleSettings
{
    public override Node BuildLayout() =>
        Popup("Settings_Title", width: 880,
            Row(Space.Medium, Switches(), Choices()).Align(Alignment.UpperCenter).Grow(),
            Row(Space.Small, Icon("Target", 32), ControlsHelp = Paragraph("Controls", TextSize.Small).Keyed("Settings_Controls").Left())
                .On(Surface.Well).Pad(new Padding(12, 8)));

    private Node Switches() =>
        Column(Space.Tiny,
            Setting("Music", "Settings_Bgm", Bgm = OnOffButton("Bgm")),
            Setting("Sound", "Settings_Audio", Audio = OnOffButton("Audio")),
            Setting("Mic", "Settings_Voice", Voice = OnOffButton("Voice")),
            Setting("Bolt", "Settings_Fps", Fps = OnOffButton("Fps"))).Width(296);

    private Node Choices() =>
        Column(Space.Tiny,
            Pair("Boot", "Settings_MoveStick",
                ToggleMoveStick = Choice("MoveStickMovable", "Settings_Movable"),
                ToggleMoveStick2 = Choice("MoveStickFixed", "Settings_Fixed")),
            Pair("Fire", "Settings_SkillStick",
                ToggleSkillFixed = Choice("SkillStickFixed", "Settings_Fixed"),
                ToggleSkillFixed2 = Choice("SkillStickFree", "Settings_Movable")),
            ObjAtkMode = Pair("Sword", "Settings_Attack",
                ToggleAtkMode = Choice("Attack0", "Settings_Attack_0"),
                ToggleAtkMode2 = Choice("Attack1", "Settings_Attack_1"))).Grow();
}
