using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>A line of the kill feed: a message with up to two players.</summary>
public sealed class UIBattleTipsItem : Component, ITemplateRoot
{
    public CanvasGroup Group = null!;

    /// <summary>The line's plate and words, which fade while the line stands over a hero's name; the row shows or hides by
    /// <see cref="Group"/>.</summary>
    public CanvasGroup Look = null!;
    public Image Bg = null!;
    public CanvasGroup GroupPlayer1 = null!;
    public Image IconBg1 = null!;
    public Image Icon1 = null!;
    public Text Name1 = null!;
    public CanvasGroup GroupPlayer2 = null!;
    public Image IconBg2 = null!;
    public Image Icon2 = null!;
    public Text Name2 = null!;
    public Text Text = null!;
    public float TxtMargin = 10;
    public float PlayerInfoWidth = 50;
    public Sprite BgSelf = null!;
    public Sprite BgEnemy = null!;
    public Sprite IconBgSelf = null!;
    public Sprite IconBgEnemy = null!;
    public Color ColorSelf = Color.FromRgb(0xA8DCFF);
    public Color ColorEnemy = Color.FromRgb(0xFFC2C6);
    public float InitTime;

    // Room for a name of the longest allowed width (16 narrow or 8 wide letters) beside a portrait, with the words
    // between two names in the middle.
    private const float NameWidth = 98;

    /// <summary>How large the kill feed shows a portrait, in the canvas's units: the smallest that the battle screen shows.</summary>
    public const float PortraitSide = 26;
    public const float LineWidth = 334;

    public Node BuildLayout()
    {
        (BgSelf, BgEnemy) = (Art(Surface.CardBlue), Art(Surface.CardRed));
        (IconBgSelf, IconBgEnemy) = (Art("Hud/Bars/FrameSelf"), Art("Hud/Bars/FrameEnemy"));
        (TxtMargin, PlayerInfoWidth) = (6, NameWidth + 32);

        Node first = Row(Space.Tiny,
            Stack(IconBg1 = IconSlot("Frame", 28), Icon1 = IconSlot("Portrait", PortraitSide)).Size(28),
            Name1 = PlayerText("Name", TextSize.Tiny).Width(NameWidth).Left());
        Node second = Row(Space.Tiny,
            Name2 = PlayerText("Name", TextSize.Tiny).Width(NameWidth).Right(),
            Stack(IconBg2 = IconSlot("Frame", 28), Icon2 = IconSlot("Portrait", PortraitSide)).Size(28));

        Node look = Anchor("Look",
            Bg = Plate("Bg", Surface.CardBlue).Fill(),
            GroupPlayer1 = first.At(Alignment.MiddleLeft, 4).Attach(new CanvasGroup()),
            GroupPlayer2 = second.At(Alignment.MiddleRight, -4).Attach(new CanvasGroup()),
            Text = Text("Text", TextSize.Tiny).Fill()).Fill();
        Look = look.Attach(new CanvasGroup());
        Node line = Anchor("Line", look);
        Group = line.Size(LineWidth, 34).Attach(new CanvasGroup());
        return line;
    }

    public void Init(BattlePlayer? p1, BattlePlayer? p2, uint camp, string txt, float initTime)
    {
        InitTime = initTime;
        Group.Alpha = 1;
        Bg.Sprite = HudFacts.IsOwnCamp(camp) ? BgSelf : BgEnemy;
        float firstNameWidth = p1 is not null && p2 is null ? WidthOfALoneName(p1, txt) : NameWidth;
        Name1.Width(firstNameWidth);
        ShowPlayer(p1, GroupPlayer1, IconBg1, Icon1, Name1);
        ShowPlayer(p2, GroupPlayer2, IconBg2, Icon2, Name2);

        float left = TxtMargin + (p1 is null ? 0 : PlayerInfoWidth - NameWidth + firstNameWidth);
        float right = TxtMargin + (p2 is null ? 0 : PlayerInfoWidth);
        Text.RectTransform.SetOffsets(new Vector2(left, 0), new Vector2(-right, 0));
        Text.Color = p1 is null ? Color.White : Name1.Color;
        Text.Value = txt;
        Text.Alignment = p1 is not null && p2 is not null ? Alignment.MiddleCenter : Alignment.MiddleLeft;
    }

    /// <summary>
    /// A name with no second player after it may take the room that the words leave, so that it is cut only where the
    /// line is full; a short name keeps the usual room, so the words stand where they always do.
    /// </summary>
    private float WidthOfALoneName(BattlePlayer player, string txt)
    {
        float room = LineWidth - (PlayerInfoWidth - NameWidth) - 2 * TxtMargin - Text.MeasureText(txt).X;
        float wanted = Name1.MeasureText(player.UserName).X;
        return Math.Max(NameWidth, Math.Min(wanted, room));
    }

    private void ShowPlayer(BattlePlayer? player, CanvasGroup group, Image frame, Image icon, Text name)
    {
        group.Alpha = player is null ? 0 : 1;
        if (player is null)
        {
            return;
        }

        bool isOwn = HudFacts.IsOwnCamp(player.CampId);
        frame.Sprite = isOwn ? IconBgSelf : IconBgEnemy;
        icon.Sprite = HudFacts.Portrait(player.RoleId);
        name.Value = TextMarkup.Escape(Utility.GetShortString(player.UserName, name) ?? "");
        name.Color = isOwn ? ColorSelf : ColorEnemy;
    }
}
