using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

public partial class UIAwardItem
{
    private const float IconShare = 0.74f;
    private const float NativeRuneSide = 64;
    private const float NativePortraitSide = 96;
    private const float NativeChestSide = 56;
    private const float NativeExpressionSide = 64;

    /// <summary>
    /// How far inside the cell's sides a count in its corner keeps, clear of the frame's dark border with its own outline; a
    /// count wider than the cell leaves shrinks to fit.
    /// </summary>
    private const float CountInset = 6;

    // Figures are measured in map cells: a node scaled by 64 shows a role about 100 units tall.
    private const float FigureScalePerUnit = 64f / 170;

    /// <summary>A cell to place on a template. Its button calls <see cref="OnClickAward()"/>.</summary>
    public static T Build<T>(string name, AwardCellLook look)
        where T : UIAwardItem, new()
    {
        var cell = new T();
        cell.BuildCell(look).Named(name).Attach(cell);
        return cell;
    }

    /// <summary>Fills the fields of a cell that a template builder was handed, and returns its tree.</summary>
    public Node BuildCell(AwardCellLook look)
    {
        ApplyLook(look);
        Image frame = Picture("UI/Kit/Cell0").Named("Frame").Size(look.Size);
        frame.Clickable(OnClickAward);
        CntTxt = Text("Count", look.Size < 64 ? TextSize.Tiny : TextSize.Small);
        TxtName = look.HasName ? Text("Name", look.BigMode ? TextSize.Body : TextSize.Small).Width(look.Size + 24) : null;
        frame.With(
            ShowNode = Anchor("Show").At(Alignment.LowerCenter, 0, 10),
            ExpressionNode = Anchor("Expression").CenteredAt(Alignment.MiddleCenter).Hidden(),
            Icon = FreeImage("Icon").CenteredAt(Alignment.MiddleCenter),
            Border = FreeImage("Border").CenteredAt(Alignment.MiddleCenter).Hidden(),
            ImgTag = FreeImage("Tag").At(Alignment.UpperLeft, 2, -2).Hidden(),
            ObjGot = Kit.Icon("UI/Award/Got", 26).At(Alignment.UpperRight, -2, -2).Hidden().Node,
            ObjGive = Kit.Icon("UI/Award/Give", 28).At(Alignment.UpperLeft, 2, -2).Hidden().Node,
            look.CountUnder ? null : CntTxt.At(Alignment.LowerRight, -CountInset, CountInset - 1).AtMost(look.Size - (2 * CountInset)));
        Border.Sprite = Art("UI/Award/PortraitFrame");
        Border.Node.Size(look.Size * IconShare);
        SprExpCardBorder = Art("UI/Award/CardFrame");
        ShowNode.LocalScale = new Vector3(FigureScalePerUnit * look.Size);
        return Column(Space.Tiny, frame, TxtName, look.CountUnder ? CntTxt : null);
    }

    private void ApplyLook(AwardCellLook look)
    {
        BigMode = look.BigMode;
        TagShowName = look.TagShowName;
        ShowLongName = look.ShowLongName;
        IconSize = look.IconSize;
        float side = look.Size * IconShare;
        GeneralScale = side / NativeTokenSide(look.IconSize);
        RuneScale = side / NativeRuneSide;
        PortraitScale = side / NativePortraitSide;
        ChestScale = side / NativeChestSide;
        ExpressionScale = side / NativeExpressionSide;
    }

    private static float NativeTokenSide(eGerneralIconSize size) => size switch
    {
        eGerneralIconSize.Small => 32,
        eGerneralIconSize.Big => 112,
        _ => 64,
    };

    /// <summary>A picture that takes its sprite's size, which the cell then scales.</summary>
    private static Image FreeImage(string name) =>
        Anchor(name).Attach(new Image { PreserveAspect = true, HideWhenEmpty = true, RaycastTarget = false });
}
