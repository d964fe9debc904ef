/*
 * Shows one equipped expression, or a faded mark when the id is 0, and hands a click back to the
 * panel that filled it. Init takes the expression from the pool through UIBagItem.TakeExpression,
 * and the slot owns that node until ReleaseObj returns it.
 */
namespace Tussle.Client.Lobby.Bag;

/// <summary>One equipped expression slot of the expression panel; it shakes while the panel waits for a slot to replace.</summary>
public sealed partial class UIBagExpressionUsedItem : Component, ITemplateRoot
{
    private const float ShakeSeconds = 0.5f;
    private const float ShakeDegrees = 6;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90;

    public Node ExpressionParent = null!;
    public Node ObjContent = null!;
    public Node ObjEmpty = null!;

    private uint _expressionId;
    private Node? _obj;
    private Action<UIBagExpressionUsedItem>? _click;

    public uint ExpressionId => _expressionId;

    public bool IsShaking { get; private set; }

    public void Init(uint id, Action<UIBagExpressionUsedItem>? click, bool shake)
    {
        _click = click;
        // An unchanged id keeps the node it has, so a refresh that just starts or stops the
        // shaking takes nothing from the pool.
        if (id != _expressionId)
        {
            _expressionId = id;
            CommonExpressionData? row = BagDataMgr.GetTCEDataById(id, ITEMTYPE.Expression);
            ReleaseObj();
            if (row is not null)
            {
                _obj = UIBagItem.TakeExpression(row.Id, ExpressionParent);
            }
        }

        Refresh();
        // The old tween has to end before the angle is reset, or it would go on turning the slot;
        // repeated Init calls would also pile up shakes.
        Node.KillTweens();
        Node.LocalAngle = 0;
        IsShaking = id != 0 && shake;
        if (IsShaking)
        {
            Node.ShakeRotation(ShakeSeconds, ShakeDegrees, ShakeVibrato, ShakeRandomness).Yoyo();
        }
    }

    public void Refresh()
    {
        if (_expressionId == 0)
        {
            ReleaseObj();
        }

        // An id without a data row or a pooled node shows neither content nor the empty mark.
        ObjContent.SetActive(_expressionId != 0 && _obj is not null);
        ObjEmpty.SetActive(_expressionId == 0);
    }

    public void ReleaseObj() => GameObjectPoolMgr.Recycle(ref _obj);

    public void OnClick()
    {
        if (_expressionId != 0)
        {
            _click?.Invoke(this);
        }
    }

    protected override void OnDestroy()
    {
        ReleaseObj();
        base.OnDestroy();
    }
}
