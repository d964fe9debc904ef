/*
 * Checks how rectangles get their size and place, from anchors and offsets, the screen size, and
 * the row, column and grid layout groups. Layout is settled by Step or Draw, so tests change the
 * tree first, run one of these, and then compare exact rectangles. Coordinates have their origin
 * at the centre with y pointing up, so a box of width 400 runs from -200 to 200.
 */
using System.Numerics;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.UI;

public sealed class LayoutTests : UITest
{
    [Fact]
    public void AnchorsOffsetsAndPositionsStayConsistent()
    {
        RectTransform parent = Box(Root, "Parent", 400, 200).RectTransform;
        RectTransform child = Box(parent.Node, "Child").RectTransform;
        child.Pivot = Vector2.Zero;
        // The parent spans -200 to 200 and -100 to 100, so the size is 400 - 40 by 200 - 20, and
        // the lower left corner, which is the pivot, sits at (-190, -80).
        child.Stretch(new Padding(Left: 10, Right: 30, Top: 0, Bottom: 20));

        Assert.Equal(new Vector2(360, 180), child.Size);
        Assert.Equal(new Vector3(-190, -80, 0), child.Node.LocalPosition);

        // Setting the position must rewrite the offsets, or the parent's resize would bring the
        // old ones back. The child is now flush with the parent's lower left corner, and follows
        // it to x = -300 when the parent widens to 600; z is kept.
        child.Node.LocalPosition = new Vector3(-200, -100, 5);
        parent.SizeDelta = new Vector2(600, 200);

        Assert.Equal((Vector2.Zero, new Vector2(-40, -20)), (child.OffsetMin, child.OffsetMax));
        Assert.Equal(new Vector3(-300, -100, 5), child.Node.LocalPosition);

        Rect before = child.WorldRect;
        child.Node.SetParent(Root, keepWorldPlacement: true);
        Assert.Equal(before, child.WorldRect);
    }

    [Theory]
    [InlineData(1920, 1080, 960, 540)]
    [InlineData(2340, 1080, 1170, 540)]
    [InlineData(1280, 960, 960, 720)]
    public void TheCanvasFollowsTheScreen(int width, int height, float canvasWidth, float canvasHeight)
    {
        RectTransform corner = Box(Root, "Corner").RectTransform.Place(Alignment.UpperRight, new Vector2(50));
        // The canvas is scaled by the smaller of width / 960 and height / 540. At 1280 x 960 that
        // is 4/3, which leaves a canvas of 960 x 720; at 2340 x 1080 it is 2, which leaves 1170 x
        // 540.
        Screen.Resize(width, height);
        Step();

        AssertNear(new Vector2(canvasWidth, canvasHeight) / 2, corner.WorldRect.Max);
        AssertNear(Screen.Size, corner.LocalToScreenPoint(Vector2.Zero, Camera));
        Assert.Same(corner.Node, Driver.HitAt(Screen.Size - Vector2.One));
    }

    [Fact]
    public void ARowSharesSpareRoomByWeightAndSkipsHiddenAndIgnoredChildren()
    {
        Node row = Box(Root, "Row", 400, 100);
        // Padding leaves 380; two gaps of 10 and the icon's 60 leave 300, shared 1 to 2 as 100 and
        // 200. Icon has no LayoutElement and keeps its own size, and Badge takes neither room nor
        // a gap.
        row.AddComponent(new HorizontalLayoutGroup { Padding = 10, Spacing = 10, ChildAlignment = Alignment.MiddleLeft });
        Node icon = Box(row, "Icon", 60, 40);
        Node one = Box(row, "One");
        Node two = Box(row, "Two");
        one.AddComponent(new LayoutElement { FlexibleWidth = 1, FlexibleHeight = 1 });
        two.AddComponent(new LayoutElement { FlexibleWidth = 2, PreferredHeight = 20 });
        Box(row, "Badge").AddComponent(new LayoutElement { IgnoreLayout = true });
        Step();

        Assert.Equal(new Rect(-190, -20, 60, 40), icon.RectTransform.WorldRect);
        Assert.Equal(new Rect(-120, -40, 100, 80), one.RectTransform.WorldRect);
        Assert.Equal(new Rect(-10, -10, 200, 20), two.RectTransform.WorldRect);

        one.SetActive(false);
        icon.RectTransform.SizeDelta = new Vector2(80, 40);
        Step();
        // The hidden child gives up its gap too: 380 - 10 - 80 = 290, all for the remaining one.
        Assert.Equal(290, two.RectTransform.Size.X);
    }

    [Fact]
    public void ANestedOutlineGrowsWithItsWrappedTextInOneFrameAndThenRests()
    {
        Node column = Box(Root, "Column", 300, 0);
        column.AddComponent(new VerticalLayoutGroup { Padding = 10, StretchChildren = true });
        column.AddComponent(new ContentSizeFitter { FitHeight = true });
        Node row = column.CreateChild("Row").AddComponent<HorizontalLayoutGroup>().Node;
        Node icon = Box(row, "Icon", 40, 40);
        Text text = Label(row, "Hi");
        ScrollView(Root);
        Step();
        Assert.Equal(60, column.RectTransform.Size.Y);

        text.Value = string.Join(' ', Enumerable.Repeat("word", 30));
        // One Draw must settle a chain: the row's width sets the text's width (280 - 40 = 240),
        // that sets its line count, and the lines, at 24 each plus 20 of padding, set the column's
        // height.
        Draw();

        Assert.Equal(40, icon.RectTransform.Size.X);
        Assert.Equal(240, text.RectTransform.Size.X, 0.01f);
        Assert.True(text.LineCount > 3);
        Assert.Equal(20 + (text.LineCount * 24), column.RectTransform.Size.Y, 0.01f);

        (int, int) rebuilds = (LayoutRebuilder.RebuildCount, Graphic.RebuildCount);
        // Setting an equal value and hovering must not mark anything as changed, so both rebuild
        // counts stay as they were.
        text.Value = text.Value;
        Driver.Hover(icon);
        Draw();
        Assert.Equal(rebuilds, (LayoutRebuilder.RebuildCount, Graphic.RebuildCount));
    }

    [Theory]
    [InlineData(0, 0, 170, 110, 60, 60)]
    [InlineData(2, 0, 170, 170, 0, 120)]
    [InlineData(0, 2, 170, 110, 120, 0)]
    public void AGridWraps(int columns, int rows, float width, float height, float lastLeft, float lastTop)
    {
        Node grid = Box(Root, "Grid", 170, 0);
        // With both counts 0 the width decides: three cells of 50 and two gaps of 10 fill 170.
        // Fixed Columns fill row by row, so with 2 the fifth cell starts a third row. Fixed Rows
        // fill downwards, so with 2 it heads the third column, at left 120 and top 0.
        grid.AddComponent(new GridLayoutGroup { CellSize = new(50), Spacing = new(10), Columns = columns, Rows = rows });
        grid.AddComponent(new ContentSizeFitter { FitHeight = true });
        List<Node> cells = [.. Enumerable.Range(0, 5).Select(i => Box(grid, $"Cell{i}"))];
        Step();

        Assert.Equal(new Vector2(width, height), grid.RectTransform.Size);
        // Positions refer to the cell's centre, hence the 25, and y is negative because cells go
        // down from the top.
        Assert.Equal(new Vector2(lastLeft + 25, -lastTop - 25), cells[^1].RectTransform.AnchoredPosition);
    }
}
