/*
 * Fills a reusable row with a role and keeps its page selector in step with the rune data.
 * SetFillParam stores the role in _roleId, and the later handlers look the role up again by that
 * id instead of holding on to its data. A choice in the selector goes through OnDDChanged to the
 * server request, while changes to the pages come back through the two RuneDataMgr delegates,
 * subscribed in OnCreate and released in OnDestroy. Option positions have to match the order of
 * RunePages, since an index is turned into a page number and back.
 */
namespace Tussle.Client.Lobby.Runes;

/// <summary>A row of a scrolling list of roles, whose selector switches the rune page that the role takes into battle.</summary>
[ResourceConfig("UI/Hall/UIHallRuneRoleItem")]
public sealed partial class UIHallRuneRoleItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public Image ImgBack = null!;
    public Sprite SprBSig = null!;
    public Sprite SprBDou = null!;
    public RawImage RIPortrait = null!;
    public Image ImgRoleType = null!;
    public Text TxtName = null!;
    public Dropdown DDPages = null!;
    public Sprite SprDDItem = null!;

    private uint _roleId;

    private static RuneDataMgr Runes => RuneDataMgr.Instance;

    /// <summary><paramref name="p"/> is the role id as decimal text.</summary>
    public void SetFillParam(object? p, int idx)
    {
        if (p is null)
        {
            return;
        }

        // Rows alternate by list position: 0 and 2 take SprBSig, 1 and 3 take SprBDou. This comes
        // before the role check because a row can keep its role and still move to another
        // position.
        ImgBack.Sprite = idx % 2 == 1 ? SprBDou : SprBSig;
        if (!uint.TryParse(p.ToString(), out uint roleId))
        {
            return;
        }

        // The same role again needs only its page refreshed, as that can have changed since the
        // last fill.
        if (roleId == _roleId)
        {
            RefreshRunePage();
            return;
        }

        _roleId = roleId;
        if (RoleDataMgr.Instance.GetRoleDataById(roleId, bValid: true) is not { } role)
        {
            return;
        }

        if (IconSpriteManager.Get(IconSpriteType.RolePortrait, roleId) is { } portrait)
        {
            RIPortrait.Texture = portrait.Texture;
        }

        ImgRoleType.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, ((int)(role.BaseData?.Type ?? 0)).ToCachedString());
        if (ResMetaManager<EntityRes>.Instance.GetRes(roleId) is { } entity)
        {
            TxtName.Value = entity.LocalizedName;
        }

        RefreshRunePage();
    }

    /// <summary>Shows the role's own page, which sends nothing.</summary>
    public void RefreshRunePage()
    {
        if (RoleDataMgr.Instance.GetRoleDataById(_roleId, bValid: true) is not { } role)
        {
            return;
        }

        int index = Runes.GetRunePageIdxByNum(role.RunePageNum);
        DDPages.Value = index;
        // The caption is written after the value, so it ends up with the name of the role's own
        // page.
        DDPages.CaptionText?.Value = UIHallRune.PageName(Runes.GetRunePageByNum(role.RunePageNum), index);
    }

    /// <summary>A refused switch leaves the chosen option until the row is filled again.</summary>
    public void OnDDChanged(int value)
    {
        uint pageNum = Runes.GetRunePageNumByIdx(value);
        // Comparing with the role's present page stops RefreshRunePage from causing a request when
        // it sets the selector to that page.
        if (RoleDataMgr.Instance.GetRoleDataById(_roleId, bValid: true) is { } role && pageNum != role.RunePageNum)
        {
            Runes.ReqRoleSwitchRunePage(_roleId, pageNum);
        }
    }

    public void OnClickCell() => UIRoleDesc.Show(_roleId);

    protected override void OnCreate()
    {
        Runes.PageDataChangeDlg += OnPageDataChange;
        Runes.NewPageDlg += OnNewPage;
        List<DropdownOption> options = [];
        for (int i = 0; i < Runes.RunePages.Count; i++)
        {
            options.Add(new DropdownOption(UIHallRune.PageName(Runes.RunePages[i], i), SprDDItem));
        }

        // With no pages yet, one default entry keeps the selector from being empty.
        if (options.Count == 0)
        {
            options.Add(new DropdownOption(Localization.GetText("Rune_Page_Def", 1), SprDDItem));
        }

        DDPages.SetOptions(options);
        // The listener is added after the options are set, so building the list cannot reach
        // OnDDChanged.
        DDPages.OnValueChanged.AddListener(OnDDChanged);
    }

    protected override void OnDestroy()
    {
        // The manager's delegates would otherwise keep calling a destroyed row.
        Runes.PageDataChangeDlg -= OnPageDataChange;
        Runes.NewPageDlg -= OnNewPage;
    }

    protected override void OnUpdate() => UIHallRune.ColourChosenOption(DDPages, Color.White);

    private void OnPageDataChange(uint pageNum)
    {
        if (Runes.GetRunePageByNum(pageNum) is not { } page)
        {
            return;
        }

        int index = Runes.GetRunePageIdxByNum(pageNum);
        // A page whose index lies beyond this row's options has no entry to replace.
        if (index < DDPages.Options.Count)
        {
            UIHallRune.ReplaceOption(DDPages, index, page.Name);
        }

        if (RoleDataMgr.Instance.GetRoleDataById(_roleId, bValid: true)?.RunePageNum == pageNum)
        {
            DDPages.CaptionText?.Value = page.Name;
        }
    }

    private void OnNewPage(uint pageNum)
    {
        if (Runes.GetRunePageByNum(pageNum) is { } page)
        {
            // The selection is put back without notifying, so a longer list does not look like a
            // choice by the player and sends no switch.
            int value = DDPages.Value;
            DDPages.SetOptions([.. DDPages.Options, new DropdownOption(page.Name, SprDDItem)]);
            DDPages.SetValueWithoutNotify(value);
        }
    }
}
