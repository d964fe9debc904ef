using Tussle.Data.UseItems;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>One battle item of the item grid: its icon, how many the player owns, and a mark when it is equipped.</summary>
[ResourceConfig("UI/Hall/UseItem/UIBagItem")]
public sealed class UseItemCell : Component, ITemplateRoot
{
    public Image Icon = null!;
    public Image ItemUse = null!;
    public Text ItemNum = null!;
    public Button ItemBtn = null!;

    /// <summary>A cell among the equipped items, which does not answer a tap.</summary>
    public bool isEquipState;

    public UseItemData? baseData;

    public Node BuildLayout()
    {
        Image frame = Plate("Cell", Surface.Well).Size(72);
        frame.With(
            Icon = IconSlot("Icon", 56).At(Alignment.MiddleCenter),
            ItemUse = Kit.Icon("Check", 24).At(Alignment.UpperRight, -2, -2),
            ItemNum = Text("Count", TextSize.Small).Right().At(Alignment.LowerRight, -6, 4));
        ItemBtn = frame.Clickable(ClickIcon);
        return frame.Node;
    }

    public void Init(UseItemData? data)
    {
        if (data is null)
        {
            return;
        }

        baseData = data;
        SetItemData();
    }

    public void SetItemData()
    {
        if (baseData is null)
        {
            return;
        }

        Node.SetActive(true);
        Icon.Node.SetActive(true);
        ItemNum.Node.SetActive(true);
        Icon.Sprite = baseData.GetIconSprite();
        ItemNum.Value = baseData.Count.ToString();
        ItemUse.Node.SetActive(baseData.IsEquip);
    }

    /// <summary>A recycled cell without an item shows nothing of the item it held before; the empty cell stays.</summary>
    public void Clear()
    {
        baseData = null;
        Icon.Sprite = null;
        Icon.Node.SetActive(false);
        ItemNum.Value = "";
        ItemUse.Node.SetActive(false);
    }

    public void HideNull()
    {
        Node.SetActive(false);
        Icon.Node.SetActive(false);
        ItemNum.Node.SetActive(false);
    }

    public void ClickIcon()
    {
        if (!isEquipState && baseData is not null && UseItemMgr.Instance.updateContent is { } show)
        {
            show(baseData);
        }
    }

    /// <summary>The cell's looks come from its item alone.</summary>
    public void SetUI()
    {
    }
}
