
/*
 * Draws one goods entry in a cell and reports clicks on it to BagDataMgr. Init rebuilds the
 * picture through Show when the goods object changes, then RefreshState brings count, marks and
 * selection up to date. Pictures come in three ways: an icon sprite, an expression borrowed from
 * the pool, or a model that a coroutine makes a frame later. The selection is not kept per cell
 * but compared with BagDataMgr.ShowSelectData, so after that changes the cells must be refreshed.
 */
namespace Tussle.Client.Lobby.Bag;

/// <summary>
/// One cell of the bag, also the large cell of the description panels: the goods' picture, or a small model of a gravestone
/// or creature skin, or the expression itself, with its count, a new mark and an in-use mark.
/// </summary>
[ResourceConfig("UI/Hall/UIBagItem")]
public sealed partial class UIBagItem : Component, ITemplateRoot
{
    public const string ExpressionPrefix = "AbRes/Expression/expression_";

    private const string ExpressionSoundPrefix = "AbRes/Audio/Battle/expression_";
    private const float ExpressionScale = 0.75f;

    public Image ImgBg = null!;
    public Sprite SprGeneral = null!;
    public Sprite SprSelected = null!;
    public Node ObjContent = null!;
    public Image ImgIcon = null!;
    public Node ExpressionParent = null!;
    public Node PlumlingParent = null!;
    public Node GraveParent = null!;
    public Node ObjPreviewBtn = null!;
    public Node ObjNew = null!;
    public Image ImgQuality = null!;
    public Image ImgExpCard = null!;
    public Text TxtCount = null!;
    public Node? ObjUsed;

    private GoodsData? _goods;
    private Action<GoodsData>? _click;
    private bool _bShowCnt = true;
    private bool _bShowState = true;
    private bool _selected;
    private Node? _previewObj;
    private Node? _expressionObj;

    public GoodsData? Goods => _goods;

    /// <summary>The model or expression the cell made for its goods.</summary>
    public Node? Preview => _previewObj ?? _expressionObj;

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            ImgBg.Sprite = value ? SprSelected : SprGeneral;
        }
    }

    private static BagDataMgr Bag => BagDataMgr.Instance;

    public void Init(GoodsData? goods, Action<GoodsData>? click, bool showCount = true, bool showState = true)
    {
        _click = click;
        _bShowCnt = showCount;
        _bShowState = showState;
        // The test is by reference: the same object keeps its picture, which spares the models a
        // rebuild on each grid refresh, while a new object with the same id is drawn afresh. Show
        // comes first because RefreshState reads the goods it stores.
        if (!ReferenceEquals(goods, _goods))
        {
            Show(goods);
        }

        RefreshState();
    }

    public void RefreshState()
    {
        if (_goods is null)
        {
            Selected = false;
            ObjContent.SetActive(false);
            return;
        }

        Selected = ReferenceEquals(_goods, Bag.ShowSelectData);
        // showState governs the new mark alone; the in-use mark below follows Used even where
        // showState is false, as in the large cell.
        ObjNew.SetActive(_bShowState && !BagDataMgr.IsGoodsShowed(_goods.Type, _goods.Id));
        TxtCount.Node.SetActive(_bShowCnt);
        TxtCount.Value = IsWearable(_goods.Type) ? "" : _goods.Count.ToString();
        ObjUsed?.SetActive(_goods is GoodsWearable { Used: true });
    }

    public void OnClick()
    {
        if (_goods is null)
        {
            return;
        }

        // The callback is optional. Row cells pass null, and their clicks reach the bag through
        // NotifySelectGoods.
        _click?.Invoke(_goods);
        Bag.NotifySelectGoods(_goods);
        if (_goods.Type == ITEMTYPE.Expression)
        {
            AudioManager.Instance.PlaySound(ExpressionSoundPrefix + _goods.Id, 1);
        }
    }

    /// <summary>Makes the model a frame later, so that a cell that is filled twice in one frame makes only the last.</summary>
    public IEnumerator DelayCreateObj()
    {
        yield return null;
        // The goods may have changed during the wait, since Show stops a running wait only when it
        // starts another. The type is therefore read again here: a cell that now holds a card, an
        // expression or nothing makes no model.
        DestroyPreview();
        if (_goods is null)
        {
            yield break;
        }

        if (_goods.Type == ITEMTYPE.GravestoneSkin)
        {
            Util.CreateGraveObj(ref _previewObj, _goods.Id, GraveParent);
        }
        else if (_goods.Type == ITEMTYPE.PlumlingSkin)
        {
            Util.CreatePlumlingObj(ref _previewObj, _goods.Id, PlumlingParent);
        }

        PreviewFigures.ClipToList(_previewObj);
    }

    /// <summary>Takes an expression from its pool into a parent, still and deaf to the pointer.</summary>
    public static Node? TakeExpression(uint id, Node parent)
    {
        Node? expression = GameObjectPoolMgr.Alloc(ExpressionPrefix + id, parent, Vector3.Zero, Vector3.One, Quaternion.Identity);
        if (expression is not null)
        {
            expression.LocalPosition = Vector3.Zero;
            if (expression.ChildCount > 0)
            {
                // Besides the root, just the first child is moved to the origin; deeper nodes keep
                // their offsets.
                expression.GetChild(0).LocalPosition = Vector3.Zero;
            }

            // Inactive images are included so that one shown later cannot catch a click meant for
            // the plate behind it.
            expression.GetComponentsInChildren<Image>(includeInactive: true).ForEach(image => image.RaycastTarget = false);
        }

        // The parent is scaled and the pooled node stays at scale one, so the node carries no
        // cell's scale back to the pool.
        parent.LocalScale = new Vector3(ExpressionScale);
        return expression;
    }

    protected override void OnDestroy()
    {
        // The expression belongs to the pool, so it goes back before the cell is destroyed.
        GameObjectPoolMgr.Recycle(ref _expressionObj);
        base.OnDestroy();
    }

    /// <summary>
    /// Goods of these types are worn or equipped, and RefreshState leaves their count blank even
    /// when showCount is true.
    /// </summary>
    private static bool IsWearable(ITEMTYPE type) => type is ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin or ITEMTYPE.Expression;

    private void Show(GoodsData? goods)
    {
        _goods = goods;
        ObjContent.SetActive(goods is not null);
        if (goods is null)
        {
            return;
        }

        // A cell is reused for other goods, so what it made for the last ones is given back or
        // destroyed before the new type is looked at.
        GameObjectPoolMgr.Recycle(ref _expressionObj);
        DestroyPreview();
        ImgBg.Sprite = SprGeneral;
        Selected = ReferenceEquals(goods, Bag.ShowSelectData);
        ObjPreviewBtn.SetActive(false);
        switch (goods.Type)
        {
            case ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin:
                // The icon is made transparent rather than switched off, so the default case has
                // to set it to white again when the cell next shows a sprite.
                ImgIcon.Color = Color.Clear;
                // Ends a wait begun for earlier goods, so two fills in one frame leave a single
                // coroutine.
                StopAllCoroutines();
                StartCoroutine(DelayCreateObj());
                ObjPreviewBtn.SetActive(true);
                break;
            case ITEMTYPE.Expression:
                ImgIcon.Color = Color.Clear;
                _expressionObj = TakeExpression(goods.Id, ExpressionParent);
                break;
            default:
                ImgIcon.Color = Color.White;
                ImgIcon.Sprite = goods.GetIconSprite();
                ImgIcon.SetNativeSize();
                break;
        }

        bool isCard = goods.Type is ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard;
        ImgExpCard.Node.SetActive(isCard);
        if (isCard)
        {
            ImgExpCard.Sprite = Localization.GetSprite(goods.Type == ITEMTYPE.RoleExperienceCard ? "role_exp" : "skin_exp");
        }

        ImgQuality.Node.SetActive(false);
    }

    private void DestroyPreview()
    {
        _previewObj?.Destroy();
        _previewObj = null;
    }
}
