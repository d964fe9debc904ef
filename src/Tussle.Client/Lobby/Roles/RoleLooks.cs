using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Roles;

/// <summary>Pieces that the role screens share.</summary>
internal static class RoleLooks
{
    public const string LevelUpClip = "LevelUp";

    /// <summary>How big a role stands on a card, in canvas units per map cell.</summary>
    public const float CardFigureScale = 56;

    /// <summary>The room kept between a figure on a card and the edges of its stage.</summary>
    private const float StageMargin = 3;

    private const float CardFeetX = -World.PreviewFigures.FeetLeftOfMiddle * CardFigureScale;

    /// <summary>Where the feet of a role on a card go, from the bottom middle of its stage, so that most figures stand centred in it.</summary>
    public static Node CardFeet(float lift) => Anchor("RoleNode").At(Alignment.LowerCenter, CardFeetX, lift);

    /// <summary>
    /// Stands the figure just made on a card's feet wholly inside the stage around them. One that reaches further to a side
    /// than the feet's place leaves room for, as the Angler's rod does, moves over until its drawing is centred; one wider or
    /// taller than the stage is also drawn smaller, its feet on the same floor.
    /// </summary>
    public static void FitOnStage(Node feet, Node? figure)
    {
        RectTransform place = feet.RectTransform;
        feet.LocalScale = new Vector3(CardFigureScale);
        place.AnchoredPosition = place.AnchoredPosition with { X = CardFeetX };
        if (!figure.IsAlive() || feet.Parent is not { } stage || World.FigureBounds.Measure(figure, stage) is not { } drawn)
        {
            return;
        }

        Rect room = stage.RectTransform.Rect.Inflate(-StageMargin);
        Vector3 foot = feet.LocalPosition;
        float shrink = Math.Min(1, Math.Min(room.Width / drawn.Width, (room.YMax - foot.Y) / (drawn.YMax - foot.Y)));
        float left = foot.X + ((drawn.XMin - foot.X) * shrink);
        float right = foot.X + ((drawn.XMax - foot.X) * shrink);
        float shift = left < room.XMin || right > room.XMax ? room.Center.X - ((left + right) / 2) : 0;
        feet.LocalScale = new Vector3(CardFigureScale * shrink);
        place.AnchoredPosition += new Vector2(shift, 0);
    }

    /// <summary>A burst of light for a level gained; its clip plays when code asks.</summary>
    public static ClipPlayer LevelUpBurst(float size)
    {
        Image glow = Glow(size, Palette.Gold).Faded(0);
        AnimationClip clip = new AnimationClip(LevelUpClip)
            .Alpha("", (0, 0), (0.15f, 1), (1.6f, 0))
            .Scale("", (0, 0.4f), (0.3f, 1.2f, Ease.OutBack), (1.6f, 1.5f));
        return glow.Ghostly().Attach(new ClipPlayer(clip) { PlayAutomatically = false });
    }

    /// <summary>A currency's icon, for a cost that is not on a button.</summary>
    public static Image TokenIcon(ITEMTYPE type, float size = 22)
    {
        Image icon = IconSlot("Token", size);
        icon.Sprite = TokenArt(type);
        return icon;
    }

    /// <summary>A price button: the price and its currency, which code fills with <c>SetContent</c>.</summary>
    public static UIBuyButton PriceButton(string name, ITEMTYPE currency, Action onClick, ButtonKind kind = ButtonKind.Main)
    {
        Image token = TokenIcon(currency, 26);
        Text price = Text("Price");
        Text before = StruckOut(Text("Before", TextSize.Tiny).Colored(Palette.Muted));
        Button button = Button(name, kind, onClick, token, price, before).Small();
        return button.Attach(new UIBuyButton
        {
            TokenType = currency,
            ImgToken = token,
            TxtCurValue = price,
            TxtPreValue = before,
            Btn = button,
        });
    }
}
