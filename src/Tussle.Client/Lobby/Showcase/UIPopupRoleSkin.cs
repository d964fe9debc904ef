/*
 * Show opens the popup and DoShow refills one that exists; both store the id and call Init. Init
 * tells a role from a skin by the id, writes the texts at once through ShowRole or ShowSkin, and
 * leaves the figure to a coroutine. StartPreview keeps that coroutine in _preview, so that a
 * refill can stop it and clear the stage before the next figure is made.
 */
namespace Tussle.Client.Lobby.Showcase;

/// <summary>Shows one role, or one skin, in full: what it is, and the role in that look.</summary>
[ResourceConfig("UI/Hall/UIPopupRoleSkin")]
public sealed partial class UIPopupRoleSkin : UIMenu<UIPopupRoleSkin>
{
    public Text TxtRSTitle = null!;
    public Node RSRoleNode = null!;
    public Node RSSkinNode = null!;
    public Node ObjRSAttr = null!;
    public Text TxtSkinAttr = null!;
    public Text TxtSkinAttrValue = null!;
    public Image ImgSkinQua = null!;
    public Text TxtSkinQua = null!;
    public Sprite[] SprSkinQua = [];
    public Node ObjRoleTypeName = null!;
    public Text TxtRoleName = null!;
    public Image ImgRoleType = null!;
    public Text TxtRoleType = null!;
    public Text TxtSkinName = null!;

    // The preview's first holder; only the step sequence keeps the figure that it makes.
    private readonly Node? _rsCharObj = null;
    private uint _RSId;
    private bool _RSBSkin;
    private Coroutine? _preview;

    /// <summary>The id shown: a role below 10001, else a skin of role id / 100.</summary>
    public uint RSId => _RSId;

    public bool IsSkin => _RSBSkin;

    public static void Show(uint rsId)
    {
        // The id can be stored once ShowPopup has returned the popup, so the filling is a separate
        // call after the opening.
        UIPopupRoleSkin popup = ShowPopup();
        popup._RSId = rsId;
        popup.Init();
    }

    public void DoShow(uint rsId)
    {
        _RSId = rsId;
        Init();
    }

    public void Init()
    {
        _RSBSkin = _RSId >= SkinData.FirstSkinId;
        // The three blocks are hidden first because ShowRole and ShowSkin switch on just their
        // own. Without this, a refill from a skin to a role would leave the skin's name on view.
        ObjRSAttr.SetActive(false);
        TxtSkinName.Node.SetActive(false);
        ObjRoleTypeName.SetActive(false);
        if (_RSBSkin)
        {
            ShowSkin();
            // The whole-number division gives the role that wears the skin: with 100 ids per role,
            // skin 10203 belongs to role 102.
            StartPreview(RSSkinNode, _RSId / SkinData.SkinsPerRole, _RSId);
        }
        else
        {
            ShowRole();
            StartPreview(RSRoleNode, _RSId, 0);
        }
    }

    /// <summary>
    /// An iterator cannot have ref parameters, so the created figure is stored in this sequence's
    /// own copy of charObj and not in the field. StartPreview therefore finds earlier figures as
    /// children of the two nodes.
    /// </summary>
    public IEnumerator DelayCreateRoleObj(Node? charObj, Node parentNode, uint roleId, uint skinId)
    {
        // Puts the creation off to the coroutine's next step, so the texts are in place before the
        // figure is made.
        yield return null;
        Util.CreateRoleObj(ref charObj, roleId, skinId, parentNode, playIdleShow: false);
    }

    public void OnClose() => Close();

    public void OnClickSkip()
    {
        FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, _RSId]);
        OnClose();
    }

    private void ShowRole()
    {
        TxtRSTitle.Value = Localization.GetText("RS_Show_Role");
        ObjRoleTypeName.SetActive(true);
        if (ResMetaManager<EntityRes>.Instance.GetRes(_RSId) is { } entity)
        {
            TxtRoleName.Value = entity.LocalizedName;
        }

        if (RoleDataMgr.Instance.GetRoleInfo(_RSId) is { } row)
        {
            ImgRoleType.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, ((int)row.Type).ToCachedString());
            ImgRoleType.SetNativeSize();
            TxtRoleType.Value = Localization.GetText($"RoleType_{(int)row.Type}");
        }
    }

    private void ShowSkin()
    {
        // An id without skin data leaves the blocks hidden, while Init still goes on to start the
        // preview.
        if (SkinDataMgr.Instance.GetSkinDataBySkinId(_RSId) is not { } skin)
        {
            return;
        }

        ObjRSAttr.SetActive(true);
        TxtRSTitle.Value = Localization.GetText("RS_Show_Skin");
        TxtSkinName.Node.SetActive(true);
        TxtSkinName.Value = skin.BaseData?.Name ?? "";

        (uint Type, uint Value)? bonus = SkinLooks.FirstBonus(skin);
        TxtSkinAttr.Node.SetActive(bonus is not null);
        if (bonus is { } first)
        {
            TxtSkinAttr.Value = Localization.GetText($"AttrInc_{first.Type}");
            // This format drops trailing zeros: 250 reads +2.5% and 300 reads +3%.
            TxtSkinAttrValue.Value = SkinLooks.Percent(first.Value, "#0.##");
        }

        // A quality without an emblem shows none, rather than the emblem of the skin shown before.
        int quality = (int)skin.Quality;
        // Quality 1 takes index 0 and quality 4 index 3. An index outside the array, including -1
        // for quality 0, gives null instead of throwing.
        Sprite? emblem = SprSkinQua.ElementAtOrDefault(quality - 1);
        ImgSkinQua.Sprite = quality >= 1 ? emblem : null;
        ImgSkinQua.Node.SetActive(ImgSkinQua.Sprite is not null);
        TxtSkinQua.Value = Localization.GetText($"Role_Skin_Qua_{quality}");
        GlobalConfig.Instance.SetSkinNameColor(TxtSkinQua, quality);
    }

    /// <summary>A refill replaces the figure of the earlier one.</summary>
    private void StartPreview(Node parent, uint roleId, uint skinId)
    {
        // The stop comes before the clearing, since a sequence still waiting would otherwise add
        // its figure after the nodes were emptied and leave two on the stage.
        StopCoroutine(_preview);
        // Both nodes are emptied, as the earlier fill may have been of the other kind.
        foreach (Node holder in (Node[])[RSRoleNode, RSSkinNode])
        {
            // Going from the last child to the first keeps the remaining indices valid while
            // children are removed.
            for (int i = holder.ChildCount - 1; i >= 0; i--)
            {
                holder.GetChild(i).DestroyNow();
            }
        }

        _preview = StartCoroutine(DelayCreateRoleObj(_rsCharObj, parent, roleId, skinId));
    }
}
