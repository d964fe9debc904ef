using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The shapes that the controls of the battle screen share.</summary>
internal static class ControlKit
{
    private const float SaidRise = 20;

    public static Image Shape(string name, float size) =>
        Picture("UI/Controls/" + name).Size(size).At(Alignment.MiddleCenter).Ghostly();

    /// <summary>A shape that is filled like a clock face.</summary>
    public static Image Dial(string name, float size)
    {
        var dial = Shape(name, size);
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial;
        dial.FillOrigin = FillOrigin.Top;
        return dial;
    }

    public static HudFlash Flash(float size)
    {
        var ring = Shape("Ring", size).Named("Flash");
        return ring.Attach(new HudFlash { Ring = ring });
    }

    /// <summary>
    /// Names the key that works a control, on the control's lower edge. Whoever places it lets it give way whole
    /// (<see cref="GivingWayWhole"/>) while a hero's name or the badge over it lies under the cap, as a skill's name does,
    /// whatever the control does: a faint "Click" or "Space" still read with the name and the count under it as one line
    /// ("x5 Click Mender").
    /// </summary>
    public static Node KeyCap(string key) =>
        Badge(key, Color.FromRgb(0x2E2A5C)).Named("KeyCap").CenteredAt(Alignment.LowerCenter, 0, 2).Ghostly();

    /// <summary>
    /// Fades a button over the field while a hero's name, its badge or body, or a thing to be picked up, lies under its face or
    /// under the cap that hangs below it, so that what lies there shows through: a heal pack and the Escort cart lay unseen
    /// under the clip's count. The cap's word goes whole over a name or a badge.
    /// </summary>
    public static Node GivingWayToWhatLiesUnder(this Node button)
    {
        var group = button.Attach(new CanvasGroup());
        var cap = button.Find("KeyCap") ?? throw new InvalidOperationException($"{button.Name} has no key cap.");
        button.Attach(new NameGiveWay { Group = group, Parts = [button, cap], WithBadges = true, WithBodies = true, WithPickUps = true });
        cap.GivingWayWhole();
        return button;
    }

    public static Node Box(string name, float size, params IEnumerable<EngineObject?> children) =>
        Anchor(name, children).Size(size);

    public static RoundHitArea PressArea(string name) => Layer(name).Attach(new RoundHitArea());

    /// <summary>
    /// A short line that a control says when pressed, beside its upper left corner and clear of the name that overhangs it by
    /// <paramref name="overhang"/> at either side: it grows towards the field, away from the controls at the right edge and
    /// from the button over this one, and stays on the screen. A sentence wider than <paramref name="widest"/> breaks onto more
    /// lines, rather than reach far into the field. It stands over the field, where a team mate may walk, so it gives way to
    /// the heroes under it as the mode's tags do: plate and words fade out while a name, a badge or a hero's body lies under
    /// it ("Charging: 44%" beside Long Shot lay whole over an enemy left of the buttons), and while one comes within
    /// <see cref="SaidClearance"/> of it ("Charging: 16%" wedged between one hero's bar and another's name).
    /// </summary>
    public static Node Said(Text words, float overhang, float widest)
    {
        words.Wrap = true;
        words.AtMost(width: widest);
        Node said = Badge(words, Color.FromRgb(0x2E2A5C)).Named("Said").At(Alignment.UpperLeft, -overhang - Space.Small, SaidRise).Hidden();
        said.RectTransform.Pivot = new Vector2(1, 1);
        return said.GivingWayWhole(withBodies: true, clearance: SaidClearance, withPickUps: true);
    }

    /// <summary>The room that the words said by a control keep round themselves, clear of the heroes' names, bars and bodies.</summary>
    public const float SaidClearance = Space.Small;

    /// <summary>
    /// Fades a piece with words of its own out over the field while a hero's name or badge lies under it, or, with
    /// <paramref name="withBodies"/>, a hero's body, plate and words together, as a mode's tag does, so that the name reads
    /// alone. While <paramref name="inUse"/> holds, it stays whole.
    /// </summary>
    public static Node GivingWayWhole(this Node piece, Func<bool>? inUse = null, bool withBodies = false, float clearance = 0, bool withPickUps = false)
    {
        CanvasGroup group = piece.Attach(new CanvasGroup());
        piece.Attach(new NameGiveWay
        {
            Group = group,
            Parts = [piece],
            WithBadges = true,
            WithBodies = withBodies,
            Clearance = clearance,
            WithPickUps = withPickUps,
            InUse = inUse,
            FadedAlpha = NameGiveWay.GoneAlpha,
        });
        return piece;
    }

    /// <summary>How wide a control's tip is: its name and description wrap within it.</summary>
    private const float TipsWidth = 230;

    /// <summary>How far over the control's top the tip's foot stands.</summary>
    private const float TipsRise = 10;

    /// <summary>
    /// A name and a description, just above the control that they belong to. The tip is as tall as its words and grows upwards
    /// from its foot, so that a short description leaves no empty box over the field.
    /// </summary>
    public static Node Tips(Text name, Text description)
    {
        Node tips = Panel(name, description).Named("Tips").Width(TipsWidth).At(Alignment.UpperRight, 0, TipsRise).Ghostly().Hidden();
        tips.RectTransform.Pivot = new Vector2(1, 0);
        return tips;
    }
}
