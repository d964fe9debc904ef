/*
 * Shows the guild shop's offers in a grid under the player's contribution. BuildLayout makes the
 * grid and a hidden template row, then Initialize subscribes to the guild manager and draws what
 * the manager already holds. Each later UpdateCallback runs RefreshItems again, which reads both
 * the balance and the offers afresh. Uninitialize undoes the subscription and takes the
 * confirmation popup down with the page.
 */
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>This week's guild shop: offers bought once each with the player's own guild contribution.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorpsShop")]
public sealed class UIHallCorpsShop : UIMenu<UIHallCorpsShop>
{
    private const float CellWidth = 168;
    private const float CellHeight = 210;

    public Text TxtContribution = null!;
    public Image ImgContribution = null!;
    public Node ItemRoot = null!;
    public UICorpsShopItem ItemTmpl = null!;

    private readonly List<UICorpsShopItem> _items = [];

    public IReadOnlyList<UICorpsShopItem> Items => _items;

    /// <summary>The player's guild contribution, which the shop spends.</summary>
    public static long OwnContribution => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Contribution);

    public override Node BuildLayout()
    {
        ScrollRect grid = ScrollGrid("Offers", CellWidth, CellHeight).Centred();
        ItemRoot = grid.Content!.Node;
        // Stays hidden in the grid's stack; only the copies that RefreshItems spawns under
        // ItemRoot show offers.
        ItemTmpl = Part<UICorpsShopItem>();
        ImgContribution = Icon("Guild", 28);
        ImgContribution.Clickable(OnClickIcon);
        TxtContribution = Text("Contribution", TextSize.Heading).Colored(Palette.Gold);
        return Layer("CorpsShop",
            Column(Space.Small,
                Row(Space.Small,
                    Label("Corps_ShopContribution").Colored(Palette.Muted), ImgContribution, TxtContribution,
                    Spacer(),
                    Hint("Corps_ShopHint")).Named("Header").Pad(new Padding(12, 12, 0, 0)).Height(44),
                Stack(grid.Node.Fill(), ItemTmpl.Node.Hidden()).Named("Grid").On(Surface.Well).Expand()).Fill());
    }

    public void RefreshItems()
    {
        // Balance and offers are redrawn together, so the figure and the rows reflect the same
        // moment.
        TxtContribution.Value = OwnContribution.ToString();
        List<CorpsShopItemInfo> offers = CorpsManager.Instance.ShopItems;
        // The offer is handed to its row on every refresh, because a row kept from before may now
        // stand for another offer or an outdated state.
        _items.ShowRows(offers, _ => ItemTmpl.Spawn(ItemRoot), (row, offer, _) => row.Init(offer));
    }

    /// <summary>
    /// Called by the guild manager whenever the guild's record changes. It hides the engine's per-frame <c>OnUpdate</c>,
    /// which the page does not use.
    /// </summary>
    public new void OnUpdate() => RefreshItems();

    public void OnClickIcon() =>
        UIPopupTips.ShowItem(ImgContribution.Node, Localization.GetText("Corps_10"), Localization.GetText("Corps_11"), eTipsPos.Below);

    protected override void Initialize()
    {
        base.Initialize();
        CorpsManager.Instance.UpdateCallback += OnUpdate;
        RefreshItems();
    }

    protected override void Uninitialize()
    {
        // The confirmation is a popup of its own and would otherwise stay open over whatever
        // follows the shop.
        UIHallCorpsShopConfirm.DestroyInstance();
        // The manager would go on calling a closed page if its handler were left in the callback.
        CorpsManager.Instance.UpdateCallback -= OnUpdate;
        base.Uninitialize();
    }
}
