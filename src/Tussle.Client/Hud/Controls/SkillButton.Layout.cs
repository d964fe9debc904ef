using static Tussle.Client.Hud.ControlKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

public sealed partial class SkillButton
{
    /// <summary>How large the skill's icon is shown, in the canvas's units.</summary>
    public const float IconSide = 54;

    private const float Side = 72;

    /// <summary>How far the skill's name over the button reaches past either side of it.</summary>
    private const float NameOverhang = 24;

    /// <summary>
    /// How wide the words said beside the button grow before they break onto another line: a sentence on one line reached from
    /// the buttons past the field's middle, over the runes in use by the bag. Two lines of this width fit between the runes'
    /// names and the bag, in every language.
    /// </summary>
    public const float SaidWidest = 200;

    public Image Pad = null!;

    private NameGiveWay _giveWay = null!;

    public Node BuildLayout()
    {
        Radius = 56;
        ForeGround = Shape("Knob", 36).Hidden().Node.RectTransform;
        LvlObjs = [LevelMark(1), LevelMark(2), LevelMark(3)];
        StorceCountLabel = Text("Count", TextSize.Small);
        EnergyRatioImage = Dial("Ring", Side + 8);
        EnergyNode = EnergyRatioImage.Node;

        Node button = Box("SkillButton", Side,
            Pad = Shape("Skill", Side),
            Icon = IconSlot("Icon", IconSide).At(Alignment.MiddleCenter, 0, 1).Ghostly(),
            CdImage = Dial("Shade", Side),
            ForbidNode = Shape("Shade", Side).Named("Forbid").Faded(0.6f).Node,
            EnergyNode,
            ActivePs = Flash(Side),
            CancelIcon = Shape("Cancel", 26).At(Alignment.UpperLeft),
            CdTimeText = Text("CdTime", TextSize.Heading).Fill(),
            Name = Text("Name", TextSize.Small).Size(Side + (2 * NameOverhang), 16).At(Alignment.UpperCenter, 0, 18),
            StoreCntNode = Box("Charges", 24,
                Shape("Shade", 24),
                StoreValidNode = Shape("Skill", 24).Node,
                StorceCountLabel.Fill()).At(Alignment.UpperRight, 4, 0),
            Layer("Levels", LvlObjs),
            PressArea = ControlKit.PressArea("PressArea"),
            BackGround = Shape("Base", 136).With(ForeGround.Node),
            // Swap lies across the button's own face: above it, it would hide the name of the skill it gives away.
            PickButton = Button("Pick", "Controls_Swap", ButtonKind.Main, OnPickSkill).Size(Side, 32).At(Alignment.MiddleCenter).Hidden(),
            TipsNode = Tips(TipsSkillName = Text("Name"), TipsSkillDesc = Paragraph("Desc", TextSize.Small)),
            SaidNode = Said(SaidText = Text("Words", TextSize.Small), NameOverhang, SaidWidest));

        // The buttons stand over the field's lower right corner: they give way to the heroes who walk under them, their names
        // and their bodies, and to what lies there to be picked up, except while held, when the player aims with the knob,
        // reads the cooldown and the long press's description. An enemy whose name stood just beside a button stayed hidden
        // under it, head and feet. The skill's name over the button gives way by itself, so that a name beside the button
        // fades no cooldown, and to the badge over a name as well: "Catch of the Day" lay whole on an enemy's star count.
        CanvasGroup group = button.Attach(new CanvasGroup());
        _giveWay = button.Attach(new NameGiveWay { Group = group, Discs = [Pad.Node], WithBodies = true, WithPickUps = true, InUse = () => Pressed });
        CanvasGroup nameGroup = Name.Node.Attach(new CanvasGroup());
        Name.Node.Attach(new NameGiveWay
        {
            Group = nameGroup,
            Parts = [Name.Node],
            WithBadges = true,
            WithBodies = true,
            WithPickUps = true,
            InUse = () => Pressed,
            FadedAlpha = NameGiveWay.GoneAlpha,
        });
        return button;
    }

    /// <summary>
    /// Puts the key that presses the button on a cap at its foot. The cap hangs below the button's face, so a name under the cap
    /// alone fades the button as a name under its face does, and the cap's word goes whole over a name or its badge, as the
    /// skill's name does ("Computer Space" read as one name).
    /// </summary>
    public SkillButton WithKeyCap(string key)
    {
        Node cap = KeyCap(key);
        Node.With(cap);
        _giveWay.Parts = [cap];
        cap.GivingWayWhole(inUse: () => Pressed);
        return this;
    }

    private static Node LevelMark(int level) =>
        Row(0, Enumerable.Range(0, level).Select(_ => Kit.Icon("Star", 14))).Named($"Level{level}").At(Alignment.LowerCenter, 0, 12).Hidden();
}
