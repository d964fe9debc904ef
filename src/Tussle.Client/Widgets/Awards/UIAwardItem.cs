namespace Tussle.Client.Widgets;

/// <summary>
/// The one widget that shows a single reward anywhere in the lobby: an icon or a figure, a count, a name and the markers for
/// owned, given and trial items. Screens hand it an award and, if they like, a click handler; it works out the rest.
/// </summary>
public partial class UIAwardItem : PrefabInstance
{
    private const string ExpressionSoundPrefix = "AbRes/Audio/Battle/expression_";
    private const string ExpressionPrefix = "AbRes/Expression/expression_";

    public bool BigMode;
    public Node? ShowNode;
    public Image Icon = null!;
    public Image? Border;
    public Text? TxtName;
    public Text? CntTxt;
    public bool TagShowName;
    public bool ShowLongName;
    public Node? ObjGot;
    public Node? ExpressionNode;
    public eGerneralIconSize IconSize = eGerneralIconSize.Middle;
    public float GeneralScale = 1.0f;
    public float RuneScale = 0.5f;
    public float ChestScale = 0.25f;
    public float PortraitScale = 0.5f;
    public float ExpressionScale = 1.0f;
    public Image? ImgTag;
    public Sprite? SprExpCardBorder;
    public Node? ObjGive;

    private Node? _tmpObj;
    private Award? _awd;
    private Action<UIAwardItem, Award>? _clickCallback;
    private bool _bDefCB;
    private Node? _characterObj1;
    private string _name = "";

    // The frame that the template gave the border, which an experience card replaces with its own.
    private bool _hasTemplateBorder;
    private Sprite? _templateBorderSprite;
    private Vector2 _templateBorderSize;

    /// <summary>The award last passed to <see cref="InitAward"/>.</summary>
    public Award? Award => _awd;

    /// <summary>The click handler that <see cref="InitAward"/> was given.</summary>
    protected Action<UIAwardItem, Award>? ClickCallback => _clickCallback;

    public static Sprite? GetGeneralIconSprite(eGerneralIconSize size, ITEMTYPE tp)
    {
        string suffix = size switch
        {
            eGerneralIconSize.Small => "_s",
            eGerneralIconSize.Big => "_b",
            _ => "_m",
        };
        return IconSpriteManager.Get(IconSpriteType.Token, $"{(int)tp}{suffix}");
    }

    public Sprite? GetGeneralIconSprite(ITEMTYPE tp) => GetGeneralIconSprite(IconSize, tp);

    /// <summary>
    /// Fills the cell, undoing what the award before left. False for a kind of item that a cell cannot show, which the caller
    /// drops.
    /// </summary>
    public virtual bool InitAward(Award awd, Action<UIAwardItem, Award>? clickCallback, bool bDefCB)
    {
        Prepare(awd, clickCallback, bDefCB);
        if (!FillByType(awd))
        {
            return false;
        }

        HideEmptyNameBesideCount();
        return true;
    }

    /// <summary>The handler of the cell's button.</summary>
    public void OnClickAward()
    {
        if (_awd is null)
        {
            return;
        }

        if (_bDefCB)
        {
            OnClickAward(this, _awd);
        }
        else
        {
            _clickCallback?.Invoke(this, _awd);
        }

        if (_awd.Type == ITEMTYPE.Expression)
        {
            AudioManager.Instance.PlaySound($"{ExpressionSoundPrefix}{ParaAt(_awd, 0)}", 1.0f);
        }
    }

    /// <summary>The default click handler: the item's tip beside the icon.</summary>
    public static void OnClickAward(UIAwardItem? item, Award? awd)
    {
        if (!item.IsAlive() || awd is null)
        {
            return;
        }

        UIPopupTips.ShowItem(item.Icon.Node, awd, noDanLvl: true);
    }

    protected static int ParaAt(Award awd, int index) => awd.Para.Count > index ? awd.Para[index] : 0;

    private void Prepare(Award awd, Action<UIAwardItem, Award>? clickCallback, bool bDefCB)
    {
        if (_awd?.Type == ITEMTYPE.HeadPic && Icon.GetComponent<UIPortraitCtrl>() is { } portrait)
        {
            portrait.Enabled = false;
            portrait.Clear();
        }

        _name = "";
        _awd = awd;
        _clickCallback = clickCallback;
        _bDefCB = bDefCB;
        if (_characterObj1.IsAlive())
        {
            _characterObj1.SetLayerRecursively(Layers.Default);
            _characterObj1.Destroy();
        }

        _characterObj1 = null;
        RestoreTemplateBorder();
        Border?.Node.SetActive(false);
        ImgTag?.Node.SetActive(false);
        if (TagShowName)
        {
            TxtName?.Node.SetActive(true);
        }

        ObjGot?.SetActive(false);
        ExpressionNode?.SetActive(false);
        ObjGive?.SetActive(false);
    }

    private void RestoreTemplateBorder()
    {
        if (Border is null)
        {
            return;
        }

        if (!_hasTemplateBorder)
        {
            _hasTemplateBorder = true;
            _templateBorderSprite = Border.Sprite;
            _templateBorderSize = Border.RectTransform.Size;
            return;
        }

        Border.Sprite = _templateBorderSprite;
        Border.RectTransform.Size = _templateBorderSize;
    }

    /// <summary>A lone count takes the place of a name that is empty.</summary>
    private void HideEmptyNameBesideCount()
    {
        if (TxtName is not null && CntTxt is not null && TxtName.Node.Parent == CntTxt.Node.Parent && TxtName.Value == "")
        {
            TxtName.Node.SetActive(false);
        }
    }

    private void SetCount(string count)
    {
        CntTxt?.Value = count;
    }

    private void SetName(string name)
    {
        TxtName?.Value = name;
    }

    /// <summary>"x" and the number when names are wanted, else the number alone; grouped in thousands, as the lobby's figures.</summary>
    private string PrefixedCount(int count) => TagShowName ? "x" + Kit.Figure(count) : Kit.Figure(count);

    private string SingleItemCount() => BigMode ? "" : TagShowName ? "x1" : "1";

    private void ShowIcon(Sprite? sprite, float scale)
    {
        Icon.Sprite = sprite;
        Icon.SetNativeSize();
        Icon.Node.LocalScale = new Vector3(scale);
        Icon.Node.SetActive(true);
    }

    private void ShowMarker(Node? marker, bool isShown)
    {
        if (isShown)
        {
            marker?.SetActive(true);
        }
    }
}
