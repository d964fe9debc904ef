/*
 * Puts an expression on the stage of the cosmetic confirmation panel. The base class's Init calls
 * ClearPreview and then starts BuildPreview, which takes the object from the pool and keeps it in
 * _tmpObj. ClearPreview and OnClose both hand that object back to the pool.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Mall;

/// <summary>An expression sold as a shop gift, shown playing, with a button per currency it is priced in.</summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmExpression")]
public sealed partial class UIHallShopConfirmExpression : UIHallShopConfirmCosmetic
{
    public const string ExpressionPrefix = "AbRes/Expression/expression_";

    [NotCloned]
    private Node? _tmpObj;

    public void OnClickBuyGold() => Buy(ITEMTYPE.Money);

    public void OnClickBuyDiamond() => Buy(ITEMTYPE.Diamond);

    public void OnClickBuySkinChip() => Buy(ITEMTYPE.SkinPiece);

    public override void OnClose()
    {
        base.OnClose();
        GameObjectPoolMgr.Recycle(ref _tmpObj);
    }

    protected override void ClearPreview() => GameObjectPoolMgr.Recycle(ref _tmpObj);

    protected override IEnumerator BuildPreview()
    {
        yield return null;
        // Only the first award counts, and it must be an expression whose first parameter is the
        // id: 12 gives the path ending in expression_12. Anything else, a null gift included,
        // leaves the stage empty.
        if (Gift is MallGiftDataBase { Awards: [{ Type: ITEMTYPE.Expression, Para: [int id, ..] }, ..] })
        {
            _tmpObj = GameObjectPoolMgr.Alloc(ExpressionPrefix + id, RoleNode, Vector3.Zero, Vector3.One, Quaternion.Identity);
            if (_tmpObj is not null)
            {
                _tmpObj.LocalPosition = Vector3.Zero;
                if (_tmpObj.ChildCount > 0)
                {
                    _tmpObj.GetChild(0).LocalPosition = Vector3.Zero;
                }
            }
        }
    }
}
