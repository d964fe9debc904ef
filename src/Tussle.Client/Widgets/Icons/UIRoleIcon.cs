using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

/// <summary>One role of a grid: portrait, type, level, and marks for a role that is locked, free this week or on trial.</summary>
[ResourceConfig("UI/Common/UIRoleIcon")]
public sealed class UIRoleIcon : Component, ITemplateRoot
{
    public Image Bg = null!;
    public Sprite SprNormal = null!;
    public Sprite SprLock = null!;
    public Image ImgSel = null!;
    public Image Icon = null!;
    public Node ObjNot = null!;
    public Slider SliNot = null!;
    public Text TxtNotLv = null!;
    public Text TxtNotMax = null!;
    public Image ImgBusy = null!;
    public Image ImgRoleType = null!;
    public Image ImgFree = null!;
    public Text TxtLv = null!;
    public Slider SliExp = null!;
    public Text TxtMax = null!;
    public Image ImgExp = null!;

    public const float Width = 92;
    public const float Height = 112;

    /// <summary>Small enough to leave room for the free badge between the face and the level bar.</summary>
    private const float PortraitSize = 58;

    // The widest the badge's words stand, so that with the pill's padding the badge keeps clear of the icon's sides.
    private const float FreeWordsWidth = Width - (2 * Space.Small) - 4;

    private const int FreeWordsLeastType = 10;

    private static readonly Color LockedTint = new(120 / 255f, 120 / 255f, 120 / 255f);

    private uint _roleId;
    private bool _locked;
    private bool _selected;
    private bool _checkSkinState;
    private Action<uint>? _click;
    private RoleData? _roleData;

    public uint RoleId => _roleId;

    public bool Locked => _locked;

    /// <summary>Whether the owner wants the icon to follow the role's skins; the icon only keeps the flag.</summary>
    public bool CheckSkinState => _checkSkinState;

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            RefreshBack();
        }
    }

    public Node BuildLayout()
    {
        SprNormal = Art(Surface.Card);
        SprLock = Art(Surface.Well);
        Button face = Stack(
            Icon = IconSlot("Icon", PortraitSize).At(Alignment.UpperCenter, 0, -4),
            ImgRoleType = IconSlot("Type", 24).At(Alignment.UpperLeft, 4, -4),
            // The badge stands between the face and the level, its words with room within its rounded ends.
            ImgFree = Badge(FreeWords(), Palette.Green).Pad(new Padding(Space.Small, 2)).Named("Free")
                .At(Alignment.LowerCenter, 0, 26).GetComponent<Image>()!,
            ImgExp = Kit.Icon("Clock", 22).At(Alignment.UpperRight, -4, -4),
            ImgBusy = Kit.Icon("Battle", 22).At(Alignment.MiddleRight, -4, 0),
            Level("Owned", out SliExp, out TxtLv, out TxtMax, Palette.Green),
            ObjNot = Level("NotOwned", out SliNot, out TxtNotLv, out TxtNotMax, Palette.Grey).Node,
            ImgSel = Selection()).Named("UIRoleIcon").On(Surface.Card).Size(Width, Height).Clickable(OnClick);
        Bg = face.Face;
        return face.Node;
    }

    public void Initialize(uint roleId, bool locked, Action<uint>? click)
    {
        ImgBusy.Node.SetActive(false);
        _roleData = RoleDataMgr.Instance.GetRoleDataById(roleId, false);
        (_locked, _roleId, _click) = (locked, roleId, click);
        Icon.Sprite = IconSpriteManager.Get(IconSpriteType.RolePortrait, roleId);
        ShowLock();
        // This week's free roles wear the badge whether the player owns them or not.
        bool freeThisWeek = RoleDataMgr.Instance.LimitTimeRoleList.Contains(roleId);
        ImgFree.Node.SetActive(freeThisWeek && _roleData is not { IsExperiencing: true });
        UpdateState();
    }

    public void RefreshBaseInfo()
    {
        ROLETYPE type = RoleDataMgr.Instance.GetRoleInfo(_roleId)?.Type ?? ROLETYPE.Null;
        ImgRoleType.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, (_locked ? "l" : "") + (int)type);
        bool owned = RoleDataMgr.Instance.HasRole(_roleId);
        SliExp.Node.SetActive(owned);
        ObjNot.SetActive(!owned);
        if (_roleData is not { } role)
        {
            return;
        }

        string level = $"Lv{role.Lv}";
        (TxtLv.Value, TxtNotLv.Value) = (level, level);
        if (role.LvUpData is not null)
        {
            (TxtMax.Value, TxtNotMax.Value) = ("", "");
            return;
        }

        (SliExp.Value, SliNot.Value) = (1, 1);
        (TxtMax.Value, TxtNotMax.Value) = ("MAX", "MAX");
    }

    public void SetLockState(bool locked)
    {
        _locked = locked;
        ShowLock();
    }

    /// <summary>Shows the trial mark while the role is on trial.</summary>
    public void UpdateState() => ImgExp.Node.SetActive(_roleData is { IsExperiencing: true });

    public void SetBusy(bool busy) => ImgBusy.Node.SetActive(busy);

    public void SetCheckSkinState(bool check) => _checkSkinState = check;

    public void Uninitialize() => _checkSkinState = false;

    public void OnClick() => _click?.Invoke(_roleId);

    /// <summary>
    /// The badge's words, which shrink a little below the kit's least type where they would otherwise fill the pill from one
    /// rounded end to the other: two lines would lie on the role's face, and the icon has no more width to give.
    /// </summary>
    private static Text FreeWords()
    {
        Text words = Label("Role_Free", TextSize.Tiny);
        words.MinFontSize = FreeWordsLeastType;
        return words.AtMost(width: FreeWordsWidth);
    }

    private static Slider Level(string name, out Slider bar, out Text level, out Text max, Color color)
    {
        level = Text("Level", TextSize.Tiny);
        max = Text("Max", TextSize.Tiny).Colored(Palette.Gold);
        bar = Bar(name, color, level, height: 18).Width(Width - 12);
        return bar.With(max.At(Alignment.MiddleRight, -4)).At(Alignment.LowerCenter, 0, 6);
    }

    private void ShowLock()
    {
        ObjNot.SetActive(_locked);
        SliExp.Node.SetActive(!_locked);
        Icon.Color = _locked ? LockedTint : Color.White;
        RefreshBack();
        RefreshBaseInfo();
    }

    private void RefreshBack()
    {
        ImgSel.Node.SetActive(_selected);
        Bg.Sprite = _locked ? SprLock : SprNormal;
    }
}
