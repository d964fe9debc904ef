namespace Tussle.EndToEnd.Support;

/// <summary>
/// The screens of a new account's road at 1280 × 720, each told by the faces of its buttons and panels. They were read from
/// pictures of the real window; each only has to differ from the screen before it on the road.
/// </summary>
internal static class Screens
{
    private const int ButtonYellow = 0xFFC93C;
    private const int ButtonYellowTop = 0xFFD76F;
    private const int PanelPurple = 0x4A4496;
    private const int DialogPurple = 0x5C55B4;
    private const int PipShirt = 0x3FA9FF;
    private const int AwardsBackdrop = 0x3C357A;
    private const int DefeatGrey = 0x8E8AA8;

    public static readonly Landmark Naming = new(
        "the naming window",
        new(446, 330, PanelPurple),
        new(860, 618, PanelPurple),
        new(554, 540, ButtonYellowTop),
        new(700, 590, ButtonYellow));

    /// <summary>
    /// The guide's Pip speaks at the bottom of the screen: in the middle at the first battle's start, and a little left of it
    /// and higher once the crate's drop is taken and in the team fight, clear of the skills' names.
    /// </summary>
    public static readonly Landmark PipBelow = new(
        "Pip's word below",
        new(930, 430, DialogPurple),
        new(918, 526, DialogPurple),
        new(700, 555, DialogPurple),
        new(320, 550, PipShirt));

    /// <summary>
    /// Pip speaks low on the screen at a battle's end, clear of the own hero in the middle: his box reaches further right than
    /// the team fight's first word, and its points lie in the box's margins, where no line of his words reaches.
    /// </summary>
    public static readonly Landmark PipAtTheEnd = new(
        "Pip's word at a battle's end",
        new(1000, 470, DialogPurple),
        new(1000, 555, DialogPurple),
        new(465, 470, DialogPurple),
        new(465, 555, DialogPurple),
        new(340, 560, PipShirt));

    public static readonly Landmark HowToFight = new(
        "the attack guide's button",
        new(300, 200, PanelPurple),
        new(614, 574, ButtonYellowTop),
        new(542, 610, ButtonYellow),
        new(734, 622, ButtonYellow));

    /// <summary>The first skill's button, which the guide shows once the crate is broken.</summary>
    public static readonly Landmark SkillButton = new(
        "the first skill's button",
        new(994, 624, PipShirt),
        new(970, 648, PipShirt),
        new(1012, 648, PipShirt));

    /// <summary>All three skills' buttons, which the guide shows when it opens the gate to the zone.</summary>
    public static readonly Landmark AllSkills = new(
        "all three skills",
        new(1140, 430, ButtonYellow),
        new(1182, 442, ButtonYellow),
        new(1014, 495, PipShirt),
        new(1056, 507, PipShirt));

    /// <summary>The sticks of a running battle.</summary>
    public static readonly Landmark BattleControls = new(
        "the battle's sticks",
        new(155, 575, 0xFFFFFF),
        new(140, 560, 0xFFFFFF),
        new(1120, 600, 0x221A38),
        new(1190, 560, 0xFF4F5E));

    /// <summary>Victory, defeat or a draw: the banner's button is the same.</summary>
    public static readonly Landmark EndBanner = new(
        "the end banner",
        new(560, 608, ButtonYellowTop),
        new(752, 608, ButtonYellowTop),
        new(536, 632, ButtonYellow),
        new(662, 656, ButtonYellow));

    private static readonly Landmark DefeatRibbon = new(
        "the grey ribbon of a defeat",
        new(440, 380, DefeatGrey),
        new(450, 400, DefeatGrey),
        new(840, 380, DefeatGrey),
        new(830, 405, DefeatGrey));

    /// <summary>The banner of a defeat, by the grey ribbon under its skull, once its button has come in.</summary>
    public static readonly Landmark DefeatBanner = new(
        "the banner of a defeat",
        frame => EndBanner.IsOn(frame) && DefeatRibbon.IsOn(frame));

    public static readonly Landmark NewRole = new(
        "the new role",
        new(606, 38, 0xFF7985),
        new(522, 62, 0xFF4F5E),
        new(684, 80, 0xFF4F5E),
        new(568, 655, ButtonYellow),
        new(712, 655, ButtonYellow));

    public static readonly Landmark Lobby = new(
        "the lobby",
        new(978, 600, ButtonYellow),
        new(1236, 630, ButtonYellow),
        new(1050, 670, ButtonYellow),
        new(988, 282, 0x71BFFF),
        new(1180, 324, PipShirt));

    /// <summary>The board of events and news, with its close button at the top right.</summary>
    public static readonly Landmark NewsBoard = new(
        "the board of events and news",
        new(1190, 72, 0xFF4F5E),
        new(300, 100, PanelPurple),
        new(960, 100, PanelPurple),
        new(224, 500, 0x2E2A5C));

    public static readonly Landmark Searching = new(
        "the search for a battle",
        new(620, 552, 0xFF7D88),
        new(530, 582, 0xFF4F5E),
        new(710, 600, 0xFF4F5E));

    public static readonly Landmark Found = new(
        "the battle found",
        new(620, 552, 0x848484),
        new(530, 582, 0x6B6B6B),
        new(710, 600, 0x6B6B6B));

    public static readonly Landmark Loading = new(
        "the loading screen",
        new(324, 240, 0x3584E0),
        new(48, 300, 0x3584E0),
        new(1056, 402, 0xD9455A));

    public static readonly Landmark Results = new(
        "the battle's results",
        new(1088, 636, ButtonYellowTop),
        new(998, 666, ButtonYellow),
        new(1232, 672, ButtonYellow),
        new(64, 646, 0x71BFFF),
        new(52, 664, PipShirt));

    /// <summary>
    /// The role's experience and the awards. How many roles and award panels it shows depends on the battle, so it is told by
    /// the bare backdrop in the upper corners, where the results had their panels.
    /// </summary>
    public static readonly Landmark Awards = new(
        "the awards",
        new(60, 114, AwardsBackdrop),
        new(1218, 114, AwardsBackdrop),
        new(834, 474, 0x2E2670),
        new(216, 606, 0x1F1A4D));

    public static readonly Landmark TeamRoom = new(
        "the team room",
        new(640, 626, ButtonYellowTop),
        new(586, 656, ButtonYellow),
        new(43, 32, 0x71BFFF),
        new(37, 50, PipShirt));

    /// <summary>Where the buttons are that the road presses, besides the lobby's own.</summary>
    public static class Buttons
    {
        public static readonly (int X, int Y) Name = (640, 570);
        public static readonly (int X, int Y) GotIt = (640, 612);
        public static readonly (int X, int Y) BannerContinue = (640, 632);
        public static readonly (int X, int Y) NewRoleContinue = (640, 652);
        public static readonly (int X, int Y) ResultsContinue = (1110, 660);
        public static readonly (int X, int Y) PlayAgain = (1105, 660);
        public static readonly (int X, int Y) Back = (62, 47);

        /// <summary>A place on the field away from every button, where a click only goes on with Pip's word.</summary>
        public static readonly (int X, int Y) Field = (640, 200);
    }
}
