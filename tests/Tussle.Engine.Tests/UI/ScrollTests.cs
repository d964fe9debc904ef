/*
 * Drives scroll views and recycled lists by simulated drags, wheel turns and stepped frames, then
 * checks where the content stands and which rows have cells. The tests build their tree with
 * UITest's helpers, and RecycledList adds a ScrollViewFiller that makes copies of an inactive Cell
 * template. Cell records the row it was given and the clicks it received, which is what the
 * assertions read. A new scroll position shows in the cells after a Step, so the tests step
 * between moving the content and reading rows.
 */
using System.Numerics;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.UI;

public sealed class ScrollTests : UITest
{
    [Fact]
    public void AFlingCoastsAPullSpringsBackAndTheWheelStopsAtTheEnds()
    {
        ScrollRect scroll = ScrollView(Root);
        RectTransform content = scroll.Content!;

        Driver.Drag("Scroll", new Vector2(0, 100), fling: true);
        float released = content.AnchoredPosition.Y;
        StepSeconds(4);
        // The fling must carry the content at least 50 units further after the release, and four
        // seconds are enough for it to come to rest.
        Assert.True(content.AnchoredPosition.Y > released + 50);
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        Driver.Scroll("Scroll", -50);
        // The content is 1000 high and the view 300, so the far end lies at 1000 - 300 = 700,
        // however far the wheel turns.
        AssertNear(new Vector2(0, 700), content.AnchoredPosition);

        scroll.VerticalNormalizedPosition = 1;
        Driver.Drag("Scroll", new Vector2(0, -200));
        // At the top there is nothing left to pull down, so the content follows only part of the
        // 200 units dragged.
        Assert.InRange(content.AnchoredPosition.Y, -100, -10);
        StepSeconds(1);
        AssertNear(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void ASidewaysListPassesAnUprightDragToTheListAroundIt()
    {
        ScrollRect outer = ScrollView(Root);
        ScrollRect inner = ScrollView(outer.Content!.Node);
        // The inner list covers the outer view, so the drag starts on the inner one. As it scrolls
        // sideways only, the upright movement has to reach the outer list.
        inner.RectTransform.Place(Alignment.UpperCenter, new Vector2(200, 300));
        (inner.Horizontal, inner.Vertical) = (true, false);

        Driver.Drag("Content/Scroll", new Vector2(0, 100));

        Assert.InRange(outer.Content.AnchoredPosition.Y, 80, 101);
    }

    [Fact]
    public void ARecycledListHasCellsForTheRowsInViewOnly()
    {
        ScrollViewFiller filler = RecycledList(rows: 10);
        RectTransform content = filler.ScrollView!.Content!;
        List<IScrollViewFillItem> firstCells = [.. filler.ActiveItems];
        // Ten cells of 100, nine gaps of 10 and two borders of 20 make 1000 + 90 + 40 = 1130.
        Assert.Equal(1130, content.Size.Y);
        Assert.Equal([-20, -130, -240], filler.ActiveItems.Cast<Cell>().Select(cell => cell.Node.LocalPosition.Y));

        content.AnchoredPosition = new Vector2(0, 350);
        Step();
        // Rows start every 110 units from 20. The view now spans 350 to 650: row 2 ends at 340,
        // row 3 starts at 350 and row 5 covers 570 to 670.
        Assert.Equal([3, 4, 5], RowsOf(filler));
        // The same three objects serve the new rows in reverse: the cell that showed row 2 now
        // shows row 3.
        Assert.Equal(Enumerable.Reverse(firstCells), filler.ActiveItems);

        content.AnchoredPosition = new Vector2(0, 250);
        Step();
        Assert.Equal([2, 3, 4], RowsOf(filler));
        Assert.True(Driver.IsShown("Content/item_2"));

        filler.ItemsParams = new[] { 0 };
        filler.RefreshItems();
        Assert.Equal([0], RowsOf(filler));

        filler.ItemsParams = null;
        filler.RefreshItems();
        filler.ClearFreeItem();
        Step();
        // A cell changes Row only in SetFillParam, so -1 shows that the filler told each cell it
        // let go that it holds no row.
        Assert.All(firstCells.Cast<Cell>(), cell => Assert.Equal(-1, cell.Row));
        Assert.Equal(0, content.Node.ChildCount);
    }

    [Fact]
    public void DraggingALongListToItsEndClicksNoRow()
    {
        ScrollViewFiller filler = RecycledList(rows: 1000);
        // The content is 110,030 high, so 0.001 of the scroll range leaves about 110 units to the
        // end, and the drag of 200 runs past it.
        filler.ScrollView!.VerticalNormalizedPosition = 0.001f;

        Driver.Drag("Scroll", new Vector2(0, 200));
        StepSeconds(1);
        Assert.Equal([997, 998, 999], RowsOf(filler));
        Assert.InRange(filler.ScrollView.Content!.Node.ChildCount, 3, 5);
        // Inactive cells are included because the cell under the pointer may have been recycled
        // during the drag.
        Assert.All(filler.GetComponentsInChildren<Cell>(includeInactive: true), cell => Assert.Equal(0, cell.Clicks));

        // A plain click does count, so the zeros above are not due to clicks failing to reach the
        // cells.
        Driver.Click("item_999");
        Assert.Equal(1, Driver.Find("item_999").GetComponent<Cell>()!.Clicks);
    }

    [Fact]
    public void ASidewaysListStartsAtTheLeftAndHintsWhereMoreLies()
    {
        ScrollViewFiller filler = RecycledList(rows: 10, horizontal: true);
        var tips = new ScrollRectEdgeTips { Left = Box(Root, "Left"), Right = Box(Root, "Right"), Bottom = Box(Root, "Bottom") };
        filler.Node.AddComponent(tips);
        // The view's left edge is at -100 and the border adds 20. The cell keeps its width of 100
        // but is stretched to the view's height of 300.
        Assert.Equal(new Rect(-80, -150, 100, 300), Driver.Find("item_0").RectTransform.WorldRect);
        Assert.Equal((false, true, false), (tips.Left.ActiveSelf, tips.Right.ActiveSelf, tips.Bottom.ActiveSelf));

        filler.ScrollView!.HorizontalNormalizedPosition = 1;
        Step();
        // The view shows 930 to 1130 of the content. Row 7 ends at 890, row 8 covers 900 to 1000
        // and row 9 ends at 1110.
        Assert.Equal([8, 9], RowsOf(filler));
        Assert.Equal((true, false), (tips.Left.ActiveSelf, tips.Right.ActiveSelf));
    }

    private static IEnumerable<int> RowsOf(ScrollViewFiller filler) => filler.ActiveItems.Cast<Cell>().Select(cell => cell.Row);

    private ScrollViewFiller RecycledList(int rows, bool horizontal = false)
    {
        ScrollRect scroll = ScrollView(Root);
        (scroll.Horizontal, scroll.Vertical) = (horizontal, !horizontal);
        Node template = Box(Root, "Cell").AddComponent<Cell>().Node;
        template.SetActive(false);

        ScrollViewFiller filler = scroll.Node.AddComponent(new ScrollViewFiller
        {
            ScrollView = scroll,
            CellSpace = 10,
            BorderSpace = 20,
            Template = template,
            ItemsParams = Enumerable.Range(0, rows).ToList(),
        });
        // Callers read the active cells at once, so a frame has to pass here for the filler to
        // create them.
        Step();
        return filler;
    }

    private sealed class Cell : Component, IScrollViewFillItem, IPointerClickHandler
    {
        public int Row { get; private set; }

        public int Clicks { get; private set; }

        /// <summary>
        /// The parameter wins over the index. A null parameter falls back to the index, and a boxed
        /// value other than an int would throw.
        /// </summary>
        public void SetFillParam(object? p, int idx) => Row = (int?)p ?? idx;

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }
}
