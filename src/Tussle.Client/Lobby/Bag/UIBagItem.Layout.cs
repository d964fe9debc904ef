using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Bag;

public sealed partial class UIBagItem
{
    public const float CellSize = 120;

    /// <summary>Canvas units to a world unit of the small models.</summary>
    private const float GraveScale = 70;

    // The creature floats up and down, so it is drawn smaller than the stone and stands a little lower, to stay within
    // its cell at the top of its float.
    private const float PlumlingScale = 62;

    // Both models stand above the in-use badge at the cell's foot, and their tops below the cell's.
    private const float GraveFeet = -16;
    private const float PlumlingFeet = -22.5f;

    public Node BuildLayout()
    {
        SprGeneral = Art(Surface.Card);
        SprSelected = Art(Surface.CardGold);
        ImgBg = Plate("Back", Surface.Card).Fill();
        ImgBg.Clickable(OnClick);
        ImgIcon = IconSlot("Icon", 72).At(Alignment.MiddleCenter);
        ExpressionParent = Anchor("Expression").At(Alignment.MiddleCenter);
        PlumlingParent = Anchor("Plumling").At(Alignment.MiddleCenter, 0, PlumlingFeet);
        GraveParent = Anchor("Grave").At(Alignment.MiddleCenter, 0, GraveFeet);
        PlumlingParent.LocalScale = new Vector3(PlumlingScale);
        GraveParent.LocalScale = new Vector3(GraveScale);
        ObjPreviewBtn = Icon("Eye", 22).Named("Preview").At(Alignment.UpperLeft, 6, -6).Ghostly().ToNode();
        ObjNew = RedDot().Named("New").ToNode();
        ImgQuality = IconSlot("Quality", 24).At(Alignment.UpperRight, -6, -6);
        ImgExpCard = IconSlot("ExpCard", 40).At(Alignment.LowerLeft, 4, 4);
        TxtCount = Text("Count", TextSize.Small).Right().At(Alignment.LowerRight, -8, 6);
        ObjUsed = Badge("Bag_InUse", Palette.Green).Named("InUse").At(Alignment.LowerCenter, 0, 6);
        ObjContent = Layer("Content",
            ImgIcon, ExpressionParent, PlumlingParent, GraveParent, ObjPreviewBtn, ImgQuality, ImgExpCard, TxtCount, ObjUsed, ObjNew)
            .Ghostly();
        return Anchor("UIBagItem", ImgBg, ObjContent).Size(CellSize);
    }
}
