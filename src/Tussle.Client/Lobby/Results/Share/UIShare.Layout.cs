/*
 * Builds the share window: a dimmed backdrop and three hidden layers, one for each kind of card.
 * BuildGeneral, BuildBattle and BuildRoyale create a panel, fill in the widgets of their own, and
 * pass it to Card, which adds what the cards have in common and attaches the panel to its layer.
 * The panels work on the nodes stored here: SharePanel enlarges RIBack for the capture, hides
 * HideObjs, and cuts the picture between TraLB and TraRU. A widget left unassigned would therefore
 * fail only later, when the panel uses it.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

public sealed partial class UIShare
{
    /// <summary>The card is drawn at the size at which it is captured, and shown smaller.</summary>
    private const float CardWidth = 800;
    /// <summary>
    /// At the shown scale of 0.625 the 800 by 450 card measures 500 by 281.25.
    /// </summary>
    private const float CardHeight = 450;

    /// <summary>The player's side of a battle card starts here, and ends a margin short of the card's right edge.</summary>
    private const float PlayerX = 400;
    private const float EdgeMargin = Space.Huge;
    private const float PortraitSize = 96;
    /// <summary>
    /// What is left for the name beside the portrait: 800 - 400 - 96 = 304, less the margin and one
    /// gap. A change to any of these widths moves it along.
    /// </summary>
    private const float NameWidth = CardWidth - PlayerX - EdgeMargin - PortraitSize - Space.Medium;
    private const float TitleIconSize = 56;
    private const float TitlePortraitSize = 64;
    /// <summary>
    /// The same sum for the title row, with an icon and a smaller portrait: 800 - 400 - 56 - 64 =
    /// 280, less the margin and two gaps.
    /// </summary>
    private const float TitleNameWidth = CardWidth - PlayerX - EdgeMargin - TitleIconSize - TitlePortraitSize - (2 * Space.Small);

    /// <summary>
    /// The card stands in the screen's middle, low enough to leave the buttons of a page's top bar behind it in sight, and
    /// the platform buttons below it.
    /// </summary>
    private const float CardShownY = 0;
    /// <summary>
    /// Measured from the middle, where the shown card ends at -140.625, so the buttons lie below
    /// it.
    /// </summary>
    private const float ButtonsY = -205;
    private const float CloseSize = 40;

    /// <summary>
    /// The cross stands beside the card's top right corner, level with its top: above the card it lay on the buttons of
    /// the screen behind, and on the card over its picture and code.
    /// </summary>
    private const float CloseX = (CardWidth * SharePanel.ShownScale / 2) + Space.Small + (CloseSize / 2);
    /// <summary>
    /// Half the shown height less half the cross: 140.625 - 20 = 120.625, which puts the two top
    /// edges level.
    /// </summary>
    private const float CloseY = CardShownY + (CardHeight * SharePanel.ShownScale / 2) - (CloseSize / 2);

    /// <summary>
    /// The code slot and corner marks made here belong to the window itself; the panels have their
    /// own under the same field names.
    /// </summary>
    public override Node BuildLayout()
    {
        Node root = BarePopup(
            Dim().Clickable(OnClickClose),
            ObjGen = BuildGeneral(),
            ObjBattle = BuildBattle(),
            ObjBattleRoyale = BuildRoyale(),
            RIQRCode = TextureSlot("AppQrCode", 128).At(Alignment.MiddleCenter).Hidden(),
            TraLB = Anchor("CornerLB").At(Alignment.LowerLeft),
            TraRU = Anchor("CornerRU").At(Alignment.UpperRight));
        // Can be looked up only now, since Card attaches the panels while the layers are being
        // built.
        shareGeneral = ObjGen.GetComponent<UIShareGeneral>();
        shareBattle = ObjBattle.GetComponent<UIShareBattle>()!;
        shareBattleRoyale = ObjBattleRoyale.GetComponent<UIShareBattleRoyale>()!;
        return root;
    }

    /// <summary>
    /// Hands the text out so that it can be stored in the panel from within the layout expression.
    /// The target has to be a field, as a property cannot be passed as out.
    /// </summary>
    private static Node Figure(string name, string icon, out Text value) =>
        Row(Space.Tiny, Icon(icon, 48), value = Text(name, TextSize.Banner).Left()).Named(name);

    private Node BuildGeneral()
    {
        var panel = new UIShareGeneral();
        Node card = Card(panel, "General", texture: null);
        // Follows the call to Card, which creates RIBack. The card gets no texture there, as this
        // component is given the key for it.
        panel.TexLoc = panel.RIBack.Node.AddComponent<UITexLocalization>();
        panel.TexLoc.KeepNativeSize = false;
        panel.TexLoc.Key = UIShareGeneral.TexLocGenKey;
        return card;
    }

    /// <summary>
    /// The figure stands at the card's left, the player's column from PlayerX on. The Mvp and Title
    /// rows start hidden, so a card shows neither until its panel turns one on.
    /// </summary>
    private Node BuildBattle()
    {
        var panel = new UIShareBattle();
        RoleStand stand = RoleStand.Build(330);
        panel.ObjRole = stand.CharacterNode;
        return Card(panel, "Battle", ArtLibrary.LoadTexture("UI/Results/ShareCard"),
            stand.At(Alignment.LowerLeft, 40, 20),
            Picture("UI/Title/Logo").Size(240, 111).At(Alignment.UpperLeft, 24, -16),
            Column(Space.Medium,
                Row(Space.Medium,
                    panel.RIPortrait = TextureSlot("Portrait", PortraitSize),
                    panel.TxtName = PlayerText("Name", TextSize.Banner).Left().Width(NameWidth)),
                Row(Space.Large,
                    Figure("Kill", "Sword", out panel.TxtKill),
                    Figure("Death", "Skull", out panel.TxtDeath),
                    Figure("Assist", "Heart", out panel.TxtAssist)),
                panel.ObjMvp = Row(
                    Icon("Crown", 64),
                    panel.RIMPortrait = TextureSlot("MvpPortrait", 64),
                    Label("Result_Mvp", TextSize.Banner).Colored(Palette.Gold)).Named("Mvp").Hidden(),
                panel.ObjTitle = Row(
                    Icon("Trophy", TitleIconSize),
                    panel.RITPortrait = TextureSlot("TitlePortrait", TitlePortraitSize),
                    panel.TxtTitleName = Text("TitleName", TextSize.Title).Colored(Palette.Gold).Left().Width(TitleNameWidth)).Named("Title")
                    .Hidden()).Named("Player").At(Alignment.LowerLeft, PlayerX, 40));
    }

    private Node BuildRoyale()
    {
        var panel = new UIShareBattleRoyale();
        RoleStand stand = RoleStand.Build(330);
        panel.ObjRole = stand.CharacterNode;
        // Multiplied rather than set, so that the scale given by the stand is kept in proportion.
        stand.CharacterNode.LocalScale *= 0.8f;
        return Card(panel, "BattleRoyale", ArtLibrary.LoadTexture("UI/Results/ShareCard"),
            stand.At(Alignment.LowerLeft, 40, 20),
            Picture("UI/Title/Logo").Size(240, 111).At(Alignment.UpperLeft, 24, -16),
            Column(Space.Medium,
                Row(Icon("Crown", 48), Label("Result_LastStanding", TextSize.Title).Colored(Palette.Gold)),
                Row(Space.Medium,
                    panel.RIPortrait = TextureSlot("Portrait", PortraitSize),
                    panel.TxtName = PlayerText("Name", TextSize.Banner).Left().Width(NameWidth)),
                Figure("Kill", "Sword", out panel.TxtKill)).Named("Player").At(Alignment.LowerLeft, PlayerX, 30));
    }

    /// <summary>The card with its QR code and corner marks, and below it the platform buttons and the cross.</summary>
    private Node Card(SharePanel panel, string name, Texture? texture, params EngineObject[] content)
    {
        panel.RIBack = TextureSlot("Card", CardWidth).Size(CardWidth, CardHeight).At(Alignment.MiddleCenter, 0, CardShownY);
        panel.RIBack.Texture = texture;
        // The general card comes without a texture, yet its QR code and corner marks are children
        // of this node, so an empty slot must not hide it.
        panel.RIBack.HideWhenEmpty = false;
        panel.RIBack.Node.With(content);
        // The marks are the card's children and so follow its scale; the capture measures them on
        // the screen after the card has been set to full size.
        panel.RIBack.Node.With(
            panel.QrNode = Panel(
                panel.RIQRCode = TextureSlot("QrCode", 100),
                Label("Share_Scan", TextSize.Small)).Named("Qr").At(Alignment.UpperRight, -20, -20),
            panel.TraLB = Anchor("CornerLB").At(Alignment.LowerLeft),
            panel.TraRU = Anchor("CornerRU").At(Alignment.UpperRight));
        panel.RIBack.Node.LocalScale = new Vector3(SharePanel.ShownScale);
        // All seven buttons are built for every card. When the panel is first shown, ChooseButtons
        // destroys those that the build does not offer, and TellBy later places its note over the
        // one pressed.
        Node buttons = Row(
            panel.ObjWeChat = TileButton("WeChat", "Chat", "Share_WeChat", panel.OnClickWeChat).Node,
            panel.ObjWeChatMoments = TileButton("WeChatMoments", "Camera", "Share_WeChatMoments", panel.OnClickWeChatMoments).Node,
            panel.ObjQQ = TileButton("QQ", "Smile", "Share_QQ", panel.OnClickQQ).Node,
            panel.ObjQQSpace = TileButton("QQSpace", "Star", "Share_QZone", panel.OnClickQZone).Node,
            panel.ObjLine = TileButton("Line", "Chat", "Share_Line", panel.OnClickLine).Node,
            panel.ObjFacebook = TileButton("Facebook", "Friends", "Share_Facebook", panel.OnClickFacebook).Node,
            panel.ObjTwitter = TileButton("Twitter", "Send", "Share_Twitter", panel.OnClickTwitter).Node).Named("Buttons")
            .At(Alignment.MiddleCenter, 0, ButtonsY);
        Node close = IconButton("Close", "Close", OnClickClose, ButtonKind.Danger, size: CloseSize)
            .At(Alignment.MiddleCenter, CloseX, CloseY).Node;
        // Out of sight during the capture: at full size the card reaches down to -225 and would
        // have the buttons, at -205, inside the picture.
        panel.HideObjs = [buttons, close];
        if (panel is BattleSharePanel battle)
        {
            battle.ObjBtns = buttons;
            battle.ObjBtnClose = close;
        }

        // Buttons and cross are siblings of the card, not children, so its change of scale leaves
        // them alone.
        return Layer(name, panel.RIBack, buttons, close).Attach(panel).Node.Hidden();
    }
}
