using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

/// <summary>One skin of a role's list: its face, name and quality, and whether it is owned, worn or on trial.</summary>
[ResourceConfig("UI/Common/UISkinIcon")]
public sealed class UISkinIcon : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite[] SprBg = [];
    public Image ImgBack = null!;
    public Sprite SprEmpty = null!;
    public Image Icon = null!;
    public Text TxtName = null!;
    public Text TxtQua = null!;
    public Node ObjQua = null!;
    public Image ImgSel = null!;
    public Image ImgLock = null!;
    public Image ImgExp = null!;

    private const float Width = 88;
    private const float Height = 112;

    // The head pictures are drawn on a backdrop of their own, so a black tint would leave a black square: a skin the
    // player lacks is dimmed instead, under its lock.
    private static readonly Color Lacked = new(0.3f, 0.28f, 0.42f, 1);

    private SkinData? _skinData;
    private Action<SkinData?>? _callback;

    public SkinData? SkinData => _skinData;

    public Node BuildLayout()
    {
        SprBg = [Art(Surface.Card), Art(Surface.CardGold)];
        SprEmpty = Art(Surface.Well);
        Button card = Stack(
            ImgBack = IconSlot("Back", 76).At(Alignment.UpperCenter, 0, -6),
            Icon = IconSlot("Icon", 64).At(Alignment.UpperCenter, 0, -12),
            ObjQua = QualityTag().At(Alignment.UpperLeft, 2, -2),
            TxtName = Text("Name", TextSize.Small).Width(Width - 8).At(Alignment.LowerCenter, 0, 6),
            ImgLock = Kit.Icon("Lock", 24).At(Alignment.LowerLeft, 4, 28),
            ImgSel = Kit.Icon("Check", 26).At(Alignment.LowerLeft, 4, 28),
            ImgExp = Kit.Icon("Clock", 22).At(Alignment.LowerRight, -4, 28))
            .Named("UISkinIcon").On(Surface.Card).Size(Width, Height).Clickable(OnClick);
        ImgBg = card.Face;
        return card.Node;
    }

    // The quality's colours are those of the quality's back, so the word stands on a dark tag to stay readable over it.
    private Node QualityTag()
    {
        TxtQua = Text("Quality", TextSize.Tiny);
        return Badge(TxtQua, Palette.Ink).Named("Quality");
    }

    public void Initialize(SkinData? sd, bool selected, Action<SkinData?>? callback)
    {
        _callback = callback;
        SetSkinData(sd, selected);
    }

    public void SetSkinData(SkinData? sd, bool selected)
    {
        _skinData = sd;
        RefreshSkin(selected);
    }

    public void RefreshSkin(bool selected)
    {
        ImgBg.Sprite = _skinData is null ? SprEmpty : SprBg[selected ? 1 : 0];
        bool hasSkin = _skinData is not null;
        foreach (Node part in new[] { ImgBack.Node, Icon.Node, TxtName.Node, ObjQua, ImgLock.Node, ImgSel.Node, ImgExp.Node })
        {
            part.SetActive(hasSkin);
        }

        if (_skinData is not { } skin)
        {
            return;
        }

        int quality = (int)skin.Quality;
        ImgBack.Sprite = IconSpriteManager.Get(IconSpriteType.Skin, $"qb{quality}");
        Icon.Sprite = skin.BaseData is { HeadPicId: not 0 } row
            ? IconSpriteManager.Get(IconSpriteType.PlayerPortrait, row.HeadPicId)
            : IconSpriteManager.Get(IconSpriteType.RolePortrait, skin.RoleId);
        Icon.Color = skin.IsOwn ? Color.White : Lacked;
        TxtName.Value = skin.BaseData is null ? Localization.GetText("Skin_Def_Name") : skin.Title;
        TxtQua.Value = Localization.GetText($"Role_Skin_Qua_{quality}");
        GlobalConfig.Instance.SetSkinNameColor(TxtQua, quality);
        ImgLock.Node.SetActive(!skin.IsOwn);
        ImgSel.Node.SetActive(skin.IsUse);
        ImgExp.Node.SetActive(skin.IsExperiencing);
    }

    public void OnClick() => _callback?.Invoke(_skinData);
}
