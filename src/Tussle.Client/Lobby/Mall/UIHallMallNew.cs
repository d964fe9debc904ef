namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// The featured page's new products: the new roles and skins, then the new gravestones, plumlings, expressions, gifts
/// and chests two to a row. Purchases made here are presented by the featured page, which gets the shop's answers.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIHallMallNew")]
public sealed partial class UIHallMallNew : UIMenu<UIHallMallNew>
{
    public const int CellsPerRow = 2;

    /// <summary>The shop tabs of the gravestones and plumlings, of the expressions, and of the gifts and chests.</summary>
    private static readonly uint[] TombstonePlumlingTabs = [3, 4];
    private static readonly uint[] ExpressionTabs = [5];
    private static readonly uint[] ChestGiftTabs = [2, 1, 6];

    public Node RoleSkinItem = null!;
    public Node OtherItem = null!;
    public Node TCItem = null!;
    public Node ExpItem = null!;
    public Node ChestGiftItem = null!;

    /// <summary>Tells the player that nothing is new at the moment.</summary>
    public Node? ObjEmpty;

    private readonly List<Node> _objs = [];

    public IReadOnlyList<Node> Objs => _objs;

    public void RefreshContent()
    {
        if (!this.IsAlive())
        {
            return;
        }

        ClearObjs();
        foreach (RoleData role in RoleDataMgr.Instance.GetAllNewRoleDatas().OrderByDescending(role => role.ID))
        {
            AddRoleSkinCell(role.ID);
        }

        foreach (SkinData skin in SkinDataMgr.Instance.GetAllNewSkinDatas().OrderByDescending(skin => skin.SkinId))
        {
            AddRoleSkinCell(skin.SkinId);
        }

        int placed = 0;
        Node? row = null;
        foreach (MallGiftData offer in NewOffers(TombstonePlumlingTabs))
        {
            Place(TCItem, ref row, ref placed).GetComponent<UIMallTombstonePlumlingItem>()!.Init(offer);
        }

        foreach (MallGiftData offer in NewOffers(ExpressionTabs))
        {
            Place(ExpItem, ref row, ref placed).GetComponent<UIMallExpressionItem>()!.Init(offer);
        }

        // An offer whose show window has closed takes no place and starts no row.
        foreach (MallGiftData offer in NewOffers(ChestGiftTabs).Where(offer => offer.BuyRemainTime > 0))
        {
            Node cell = ChestGiftItem.Clone(ChestGiftItem.Parent);
            if (cell.GetComponent<UIMallChestGiftChest>() is not { } chest)
            {
                cell.DestroyNow();
                continue;
            }

            Adopt(cell, ref row, ref placed);
            chest.Init(offer);
        }

        ObjEmpty?.SetActive(_objs.Count == 0);
    }

    public void ClearObjs()
    {
        foreach (Node obj in _objs)
        {
            obj.DestroyNow();
        }

        _objs.Clear();
    }

    protected override void Initialize()
    {
        base.Initialize();
        GoodsBuyData.SDataChgDlg += RefreshContent;
        RoleDataMgr.Instance.RoleListChangeDelg += RefreshContent;
        SkinDataMgr.Instance.skinDataChangeDlg += RefreshContent;
        RefreshContent();
    }

    protected override void Uninitialize()
    {
        GoodsBuyData.SDataChgDlg -= RefreshContent;
        RoleDataMgr.Instance.RoleListChangeDelg -= RefreshContent;
        SkinDataMgr.Instance.skinDataChangeDlg -= RefreshContent;
        base.Uninitialize();
    }

    private static IEnumerable<MallGiftData> NewOffers(uint[] tabs) => tabs.SelectMany(ShopMgr.Instance.GetNewGiftDatas);

    private void AddRoleSkinCell(uint id)
    {
        Node cell = RoleSkinItem.Clone(RoleSkinItem.Parent);
        Activate(cell);
        cell.GetComponent<UIMallRoleSkinItem>()!.Init(id);
        _objs.Add(cell);
    }

    private Node Place(Node template, ref Node? row, ref int placed)
    {
        Node cell = template.Clone(template.Parent);
        Adopt(cell, ref row, ref placed);
        return cell;
    }

    /// <summary>Puts a cell into the current row, after starting a new row at every even count.</summary>
    private void Adopt(Node cell, ref Node? row, ref int placed)
    {
        if (placed % CellsPerRow == 0 || row is null)
        {
            row = OtherItem.Clone(OtherItem.Parent);
            Activate(row);
            _objs.Add(row);
        }

        cell.SetParent(row);
        Activate(cell);
        placed++;
    }

    private static void Activate(Node node)
    {
        node.SetActive(true);
        node.LocalScale = Vector3.One;
    }
}
