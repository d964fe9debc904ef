using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The shapes that the mode panels share.</summary>
internal static class ModeKit
{
    public const string ArtFolder = "UI/Mode/";
    public const string SoundFolder = "AbRes/Audio/Mode/";
    public const string GoodSound = SoundFolder + "good";
    public const string BadSound = SoundFolder + "bad";
    public const string AlertSound = SoundFolder + "alert";
    public const string ChimeSound = SoundFolder + "chime";

    public const float BarTop = 6;
    public const float BarHeight = 46;
    public const float BelowBar = -(BarTop + BarHeight + 2);

    /// <summary>
    /// Where the banners, the flying tips and the big count-down begin: under the deepest that a panel reaches below its bar, a
    /// cart's track with its line of tags, so that none of them hides the cart's progress or the zone's state.
    /// </summary>
    public const float BelowPanel = BelowBar - 66;

    /// <summary>
    /// The widest a bar between two icons may be: the top bar then stays clear of the calls in the screen's upper right corner,
    /// the talk button among them, on the narrowest screen.
    /// </summary>
    public const float FlankedBarWidth = 100;

    private const float ClockWidth = 76;

    /// <summary>How far into the bar's foot a name's badge may reach and only touch it, in canvas units.</summary>
    private const float BarTouchesNames = 1;

    /// <summary>
    /// The dark bar at the top of the screen. The names keep under it, but where two heroes stand in a column under it the one
    /// behind is named over its head, under the bar. The bar's plates and pictures fade over a name, its words and figures
    /// staying whole over it: with the whole bar faded, a name over its hero's head there took the place of the own score
    /// in a battle's last seconds. Over a hero's body they fade as well, the words and figures again staying whole, so that a
    /// hero at the screen's top is seen through the bar while the score over it still reads in full: with the dark plate
    /// alone faded, Last Stand's wave and fallen plates stood solid over a hero's head. A boss under the bar, its head and its
    /// health bar, counts as a hero's body: the bar stood solid over Boss Hunt's golem at the top of the view. Once the battle has ended, the bar stays whole: the final score
    /// under the banner was faint over the names standing under it on the last frame, and a player never saw it.
    /// </summary>
    public static Node TopBar(params IEnumerable<EngineObject?> children)
    {
        Image plate = Picture(ArtFolder + "Bar").Named("Plate").Fill();
        // The bar takes a press on it, faded or not, as it did while the plate was its own picture.
        plate.RaycastTarget = true;
        Node bar = Row(Space.Tiny, [plate, .. children]).Named("TopBar").Pad(new Padding(7, 0)).Height(BarHeight)
            .At(Alignment.UpperCenter, 0, -BarTop);
        CanvasGroup plateGroup = plate.Node.Attach(new CanvasGroup());
        Graphic[] pictures = [.. bar.GetComponentsInChildren<Graphic>(includeInactive: true).Where(graphic => graphic is not Tussle.Engine.UI.Text && graphic != plate)];
        // The names beside a crowd under the bar stand just under it, their badges touching its foot: they leave it whole.
        bar.Attach(new NameGiveWay
        {
            Backdrops = pictures,
            Parts = [bar],
            WithBadges = true,
            WithBodies = true,
            WithBosses = true,
            ReachBelow = -BarTouchesNames,
            InUse = BattleHasEnded,
        });
        plate.Node.Attach(new NameGiveWay
        {
            Group = plateGroup,
            Parts = [bar],
            WithBadges = true,
            WithBodies = true,
            WithBosses = true,
            ReachBelow = -BarTouchesNames,
            InUse = BattleHasEnded,
        });
        bar.Attach(new FieldTopPiece { GivesWayToNames = true });
        return bar;
    }

    /// <summary>Holds once the battle has ended: the mode's bar and the clock then tell the final score whole.</summary>
    public static readonly Func<bool> BattleHasEnded = () => UIBattle.HasInstance && UIBattle.Instance.ShowsTheEnd;

    /// <summary>The middle of the bar, over which the clock lies.</summary>
    public static Node ClockGap(EngineObject? standIn = null) => Row(standIn).Named("Middle").Size(ClockWidth, 32);

    public static Node Versus() => Label("ModePanel_Versus", TextSize.Heading).Colored(Palette.Gold).Node;

    public static Sprite ModeArt(string name) => Art(ArtFolder + name);

    public static Image ModeIcon(GameMode mode, float size = 34) => Icon($"Icons/Mode/{(int)mode}", size);

    public static Color SideColor(int side) => side == 0 ? Palette.Blue : Palette.Red;

    public static Text Score(string name = "Score") => Figure(Text(name, TextSize.Heading, "0"));

    /// <summary>Marks words or figures on the mode's bar that stay whole over a name, which keeps clear of them where it may.</summary>
    public static Text Figure(Text text)
    {
        text.Node.Attach(new FieldTopPiece { IsAFigure = true });
        return text;
    }

    /// <summary>A plate in the colour of the own camp (side 0) or the enemy, whose content is mirrored.</summary>
    public static Node CampPlate(int side, params IEnumerable<EngineObject?> children) =>
        Row(6, side == 0 ? children : children.Reverse()).Named(SideName(side)).On(ModeArt("Plate")).Colored(SideColor(side))
            .Size(96, 32);

    /// <summary>A bar in a side's colour that fills from the screen's edge towards the middle.</summary>
    public static Slider CampBar(int side, Text text, float width = 140)
    {
        var bar = Bar(SideName(side), SideColor(side), Figure(text), height: 30).Grow(0).Width(width);
        bar.FillImage.FillOrigin = side == 0 ? FillOrigin.Left : FillOrigin.Right;
        return bar;
    }

    public static ClipPlayer Bouncing(this EngineObject piece) => piece.Attach(
        new ClipPlayer(new AnimationClip("Bounce").Scale("", (0, 1), (0.1f, 1.15f), (0.35f, 1, Ease.OutBack)))
        {
            PlayAutomatically = false,
        });

    /// <summary>
    /// A state's tag under the mode's bar, a word or two on a coloured tag, hidden at first. It stands over the field's top, where
    /// it gives way to the names and bodies of heroes under it.
    /// </summary>
    public static Node StateTag(string name, Text text, Color color, EngineObject? icon = null)
    {
        Node tag = Row(Space.Tiny, icon, text).Named(name).On(ModeArt("Tag")).Colored(color).Pad(new Padding(10, 0)).Height(26).Hidden();
        CanvasGroup group = tag.Attach(new CanvasGroup());
        tag.Attach(new NameGiveWay { Group = group, Parts = [tag], WithBodies = true, FadedAlpha = NameGiveWay.GoneAlpha });
        tag.Attach(new FieldTopPiece { LetsNamesThrough = true });
        return tag;
    }

    public static Node StateTag(string name, string key, Color color, EngineObject? icon = null) =>
        StateTag(name, Label(key, TextSize.Small), color, icon);

    /// <summary>A row of state tags, or a tag alone, that steps along its line off the names of heroes under it.</summary>
    public static Node SteppingAsideOffNames(this Node row)
    {
        row.Attach(new NameStepAside { Parts = row.GetComponent<NameGiveWay>() is null ? [.. row.Children] : [row] });
        return row;
    }

    public static Node ContestedTag() => StateTag("Fight", "ModePanel_Contested", Palette.Orange, Icon("Battle", 20));

    private static string SideName(int side) => side == 0 ? "Own" : "Enemy";
}
