/*
 * Builds the settings popup: on/off switches in a column of fixed width, two-way choices in one
 * that grows, then the controls' help and a row with the legal texts and the account button.
 * Setting makes a card row from an icon, a label and its controls, and Pair builds on it for two
 * toggles of which one is chosen. Building also fills the fields that Reload and Save work with;
 * the stored values and the account button's text are put in later.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Login;

public sealed partial class UISettings
{
    private const float RowHeight = 48;
    private const float PairHeight = 61;
    private const float ChoiceWidth = 140;

    public override Node BuildLayout() =>
        Popup("Settings_Title", width: 880,
            Row(Space.Medium, Switches(), Choices()).Align(Alignment.UpperCenter).Grow(),
            Row(Space.Small, Icon("Target", 32), ControlsHelp = Paragraph("Controls", TextSize.Small).Keyed("Settings_Controls").Left())
                .On(Surface.Well).Pad(new Padding(12, 8)),
            Row(Space.Small,
                ObjJP = Row(Space.Small,
                    ObjBtnPriciple = Button("Usage", "Usage_Title", ButtonKind.Plain, OnClickSkipToJP_Usage).Node,
                    ObjBtnPersonalPlan = Button("Policy", "Settings_Policy", ButtonKind.Plain, OnClickSkipToJP_Policy).Node).Named("Legal"),
                Spacer(),
                ObjBtnAccount = Button("Account", ButtonKind.Secondary, OnClickAccount, Icon("Player", 28), BtnAccountTxt = Text("Label")).Node));

    internal static Node Setting(string icon, string key, params EngineObject[] controls) =>
        CardRow([Icon(icon, 28), Label(key).Left().Grow(), .. controls]).Height(RowHeight);

    /// <summary>
    /// Returns the whole row as a node, so that a choice can be hidden with its label, as Reload
    /// does with ObjAtkMode.
    /// </summary>
    internal static Node Pair(string icon, string key, Toggle first, Toggle second) =>
        Setting(icon, key, InColumn(first), InColumn(second)).Height(PairHeight).OneOf().Node;

    /// <summary>
    /// The same width for both toggles lines up the options of stacked pairs in two columns of 140.
    /// </summary>
    private static Toggle InColumn(Toggle choice) => choice.Width(ChoiceWidth).Align(Alignment.MiddleLeft);

    private Node Switches() =>
        Column(Space.Tiny,
            Setting("Music", "Settings_Bgm", Bgm = OnOffButton("Bgm")),
            Setting("Sound", "Settings_Audio", Audio = OnOffButton("Audio")),
            Setting("Mic", "Settings_Voice", Voice = OnOffButton("Voice")),
            Setting("Bolt", "Settings_Fps", Fps = OnOffButton("Fps")),
            Setting("Star", "Settings_Quality", Quality = OnOffButton("Quality"))).Width(296);

    /// <summary>
    /// The first toggle of a pair stands for true, or for attack type 0. The sticks differ in
    /// order: movable comes first for the move stick, fixed for the skill stick, and swapping the
    /// two would turn the stored meaning round.
    /// </summary>
    private Node Choices() =>
        Column(Space.Tiny,
            Pair("Boot", "Settings_MoveStick",
                ToggleMoveStick = Choice("MoveStickMovable", "Settings_Movable"),
                ToggleMoveStick2 = Choice("MoveStickFixed", "Settings_Fixed")),
            Pair("Fire", "Settings_SkillStick",
                ToggleSkillFixed = Choice("SkillStickFixed", "Settings_Fixed"),
                ToggleSkillFixed2 = Choice("SkillStickFree", "Settings_Movable")),
            Pair("Team", "Settings_Invite",
                ToggleTeamInvite = Choice("InviteFriends", "Settings_Invite_Friends"),
                ToggleTeamInvite2 = Choice("InviteAnyone", "Settings_Invite_Anyone")),
            ObjAtkMode = Pair("Sword", "Settings_Attack",
                ToggleAtkMode = Choice("Attack0", "Settings_Attack_0"),
                ToggleAtkMode2 = Choice("Attack1", "Settings_Attack_1"))).Grow();
}
