/*
 * Shows the battle items of the current challenge mode in a recycled grid beside the details of
 * one item. Initialize settles the mode first and then fills the grid with row numbers; each row
 * asks UseItemMgr for the items of its own cells. A tapped cell calls the manager's updateContent
 * with its item, and that leads back to SetRightContent here. The window must therefore be
 * subscribed for as long as it is open.
 */
using Tussle.Data.UseItems;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>The battle items of a challenge, in a grid, with the details of the one tapped last.</summary>
[ResourceConfig("UI/Hall/Challenge/UIHallUseTools")]
public sealed class UIHallUseTools : UIMenu<UIHallUseTools>
{
    private const int MinRows = 4;

    public Text Title = null!;
    public ScrollViewFiller filler = null!;
    public Node ItemTemplate = null!;
    public Image ItemIcon = null!;
    public Text ItemName = null!;
    public Text ItemNum = null!;
    public Text ItemDes = null!;
    public Text ItemMode = null!;
    public Text ItemUseMax = null!;
    public Button BuyBtn = null!;
    public Button EquipBtn = null!;

    private PVPMODE _curMode;

    public PVPMODE CurMode => _curMode;

    /// <summary>Always at least four rows, so that an empty list still looks like a bag.</summary>
    public static int RowCount(int items) => Math.Max((items + UseItemRowItem.RowWidth - 1) / UseItemRowItem.RowWidth, MinRows);

    public override Node BuildLayout()
    {
        // The filler's template is kept in a field of its own, because RefreshItems hands it back
        // to the filler at each refill.
        filler = RecycledList("Items", cellSize: 72, Part<UseItemRowItem>());
        ItemTemplate = filler.Template!;
        // The popup gets no title key since the title depends on the mode; InitTitle writes it
        // later.
        Node root = Popup(titleKey: null, width: 720, height: 440,
            Row(Space.Medium,
                filler.ToNode().Width(420).GrowDown(),
                Column(Space.Small,
                    ItemIcon = IconSlot("Icon", 72),
                    ItemName = Text("Name", TextSize.Heading),
                    ItemMode = Text("Mode", TextSize.Small).Colored(Palette.Cyan),
                    ItemDes = Paragraph("Des", TextSize.Small),
                    KeyValueRow("Owned", "UseItem_Owned", out ItemNum),
                    KeyValueRow("UseMax", "UseItem_UseMax", out ItemUseMax),
                    SpacerDown(),
                    Row(Space.Small,
                        BuyBtn = Button("Buy", "UseItem_Buy", ButtonKind.Secondary, OnBuyCallBack).Small(),
                        EquipBtn = Button("Equip", "UseItem_Equip", ButtonKind.Confirm, OnEquipCallBack).Small()))
                    .Named("Details").On(Surface.Well).Pad(Space.Medium).Expand()).Expand());
        Title = Frame.Title!;
        return root;
    }

    public void InitTitle()
    {
        _curMode = HallPveMatchState.IsInstanceActive ? PVPMODE.Pve : PVPMODE.ModeEscapeKill;
        // The manager must be given the mode before RefreshItems asks it for that mode's items.
        UseItemMgr.Instance.GetCurMode(_curMode);
        Title.Value = Localization.GetText(_curMode == PVPMODE.Pve ? "PvUseItemPve" : "PvUseItemEscape");
    }

    public void RefreshItems()
    {
        // No list counts as no items and gives four empty rows. With 23 items and 5 to a row there
        // are 5 rows, numbered 0 to 4, and these numbers are the parameters the rows receive.
        int items = UseItemMgr.Instance.GetCurModeItems()?.Count ?? 0;
        filler.ItemsParams = Enumerable.Range(0, RowCount(items)).ToList();
        filler.Template = ItemTemplate;
        filler.RefreshItems();
    }

    public void SetRightContent(UseItemData? data)
    {
        // Without an item the details shown before stay as they are.
        if (data is null)
        {
            return;
        }

        ItemIcon.Sprite = data.GetIconSprite();
        ItemDes.Value = data.Des;
        ItemName.Value = data.Name;
        ItemMode.Value = data.Mode;
        ItemNum.Value = data.Count.ToString();
        ItemUseMax.Value = data.UseCount.ToString();
    }

    /// <summary>Battle items are neither sold nor equipped here yet: the server keeps none.</summary>
    public void OnBuyCallBack()
    {
    }

    /// <summary>See <see cref="OnBuyCallBack"/>.</summary>
    public void OnEquipCallBack()
    {
    }

    protected override void Initialize()
    {
        base.Initialize();
        InitTitle();
        RefreshItems();
        // Cells call this delegate directly and know nothing of the window; while nobody is
        // subscribed, a tap does nothing.
        UseItemMgr.Instance.updateContent += SetRightContent;
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        UseItemMgr.Instance.updateContent -= SetRightContent;
    }

    /// <summary>
    /// Builds a caption with a value beside it and hands the value's text out, so that the caller
    /// can keep it in a field and write to it later.
    /// </summary>
    private static Node KeyValueRow(string name, string key, out Text value)
    {
        Node row = Row(Label(key, TextSize.Small).Left().Grow(), value = Text("Value", TextSize.Small)).Named(name);
        return row.Grow();
    }
}
