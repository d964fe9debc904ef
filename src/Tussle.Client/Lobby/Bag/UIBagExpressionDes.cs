
namespace Tussle.Client.Lobby.Bag;

/// <summary>
/// The expression panel: the eight equipped slots and the button that equips the selected expression. With every slot full
/// the button starts a replacement, and the slot clicked next gives way to the new expression.
/// </summary>
public sealed partial class UIBagExpressionDes : UIBagGoodsDes, ITemplateRoot
{
    public const int SlotCount = BagDataMgr.MaxExpressionCnt;

    public UIBagExpressionUsedItem[] Items = [];
    public Button BtnUse = null!;
    public Node[] GridMask = [];

    private bool _bUsing;

    public bool IsReplacing => _bUsing;

    private static BagDataMgr Bag => BagDataMgr.Instance;

    private bool CanEquip => _goods is GoodsExpression expression && !Bag.UsedExpressionIds.Contains(expression.Id);

    public override void Init(GoodsData? goods)
    {
        _goods = goods;
        base.Init(goods);
        RefreshItems();
        RefreshUI();
    }

    public void RefreshItems()
    {
        List<uint> used = Bag.UsedExpressionIds;
        for (int k = 0; k < Items.Length; k++)
        {
            Items[k].Init(k < used.Count ? used[k] : 0, OnClickUsedItem, shake: _bUsing);
        }

        OnClickShowMask(_bUsing);
    }

    /// <summary>An equipped expression's button is grey and says so, in the grid's own word.</summary>
    public void RefreshUI()
    {
        BtnUse.Interactable = CanEquip;
        BtnUse.Caption.Keyed(_goods is GoodsExpression && !CanEquip ? InUseKey : "Bag_Equip");
    }

    public void OnClickShowMask(bool show)
    {
        GridMask.SetActive(show);
        _bUsing = show;
    }

    public void OnClickUse()
    {
        if (!CanEquip)
        {
            return;
        }

        if (Bag.HasFreeExpressionSpace)
        {
            Bag.ReqUseTCE([.. Bag.UsedExpressionIds, _goods!.Id], ITEMTYPE.Expression, callback: null);
            return;
        }

        _bUsing = true;
        RefreshItems();
    }

    public void OnClickUsedItem(UIBagExpressionUsedItem slot)
    {
        if (_bUsing && slot.ExpressionId != 0 && CanEquip)
        {
            List<uint> ids = [.. Bag.UsedExpressionIds];
            ids[ids.IndexOf(slot.ExpressionId)] = _goods!.Id;
            Bag.ReqUseTCE(ids, ITEMTYPE.Expression, callback: null);
        }

        _bUsing = false;
        RefreshItems();
    }
}
