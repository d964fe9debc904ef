/*
 * Fills a cell with an expression, a pooled object placed under ExpressionNode instead of the icon
 * and kept in _tmpObj until the next expression is filled.
 */
namespace Tussle.Client.Widgets;

public partial class UIAwardItem
{
    private void FillExpression(Award awd)
    {
        if (ExpressionNode is null)
        {
            return;
        }

        uint id = (uint)ParaAt(awd, 0);
        ExpressionNode.SetActive(true);
        // The previous object goes back before the field is overwritten; otherwise it would stay
        // under the node with nothing left to recycle it by.
        GameObjectPoolMgr.Recycle(ref _tmpObj);
        CommonExpressionData? row = BagDataMgr.GetTCEDataById(id, ITEMTYPE.Expression);
        _tmpObj = GameObjectPoolMgr.Alloc($"{ExpressionPrefix}{id}", ExpressionNode, Vector3.Zero, Vector3.One, Quaternion.Identity);
        if (_tmpObj is not null)
        {
            MakeExpressionClickable(_tmpObj);
        }

        bool hasCount = row is not null && awd.Para.Count >= 2;
        SetCount(!hasCount ? "" : TagShowName && TxtName is null ? $"{row!.Name} x{awd.Para[1]}" : $"{awd.Para[1]}");
        if (row is not null)
        {
            SetName(TagShowName && BigMode ? row.Name : "");
            // With names wanted, this replaces the count set above: for a count of 5 it gives "x5"
            // in BigMode and an empty text otherwise. Without TagShowName the plain "5" stays.
            if (TagShowName && awd.Para.Count >= 2)
            {
                SetCount(BigMode ? $"x{awd.Para[1]}" : "");
            }
        }

        ShowMarker(ObjGot, BagDataMgr.Instance.HasTCE(id, ITEMTYPE.Expression));
        ExpressionNode.LocalScale = new Vector3(ExpressionScale);
        Icon.Node.SetActive(false);
    }

    /// <summary>A tap on the expression acts as a tap on the cell.</summary>
    private void MakeExpressionClickable(Node expression)
    {
        expression.LocalPosition = Vector3.Zero;
        if (expression.ChildCount > 0)
        {
            expression.GetChild(0).LocalPosition = Vector3.Zero;
        }

        if (expression.GetComponentInChildren<Image>(includeInactive: true) is not { } image)
        {
            return;
        }

        Button button = image.Node.GetOrAddComponent<Button>();
        // A pooled object may still carry the listener of an earlier use, which would fire along
        // with this one.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(OnClickAward);
    }
}
