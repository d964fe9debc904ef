/*
 * Exercises a DynamicTree<int> through its public calls, with xUnit building a new tree for each
 * test case. Tests create proxies from one-unit boxes, then move, destroy or rebuild them and
 * compare the tree's answers with worked numbers or a plain scan of the proxies. AddRow and
 * Overlapping do the shared filling and querying, and CountingHandler stands at the receiving end
 * of ray casts.
 */
using Tussle.Core.Collision;
using Tussle.Core.Numerics;
using static Tussle.Core.Tests.Units;

namespace Tussle.Core.Tests.Collision;

public class DynamicTreeTests
{
    private readonly DynamicTree<int> _tree = new();

    [Fact]
    public void AProxyIsStoredFattenedAndStretchedAheadOfItsMove()
    {
        int proxy = _tree.CreateProxy(UnitBox(At(0, 0)), 7);
        // The stored box gains a margin of 1 on each side, so (0, 0)-(1, 1) becomes (-1, -1)-(2,
        // 2).
        Assert.Equal(new AABB2d(At(-1, -1), At(2, 2)), _tree.GetFatAABB(proxy));

        // The box (1, 1)-(2, 2) still fits inside the stored one, so nothing changes and the move
        // reports false.
        Assert.False(_tree.MoveProxy(proxy, UnitBox(At(1, 1)), At(1, 1)));
        Assert.True(_tree.MoveProxy(proxy, UnitBox(At(2, 0)), At(0.5, -0.25)));
        // The box (2, 0)-(3, 1) fattens to (1, -1)-(4, 2). Twice the displacement, (1, -0.5), then
        // stretches only the sides it points to: right to 5, bottom to -1.5.
        Assert.Equal(new AABB2d(At(1, -1.5), At(5, 2)), _tree.GetFatAABB(proxy));

        _tree.ShiftOrigin(At(1, 2));
        Assert.Equal((At(4, 0), 7), (_tree.GetFatAABB(proxy).Max, _tree.GetUserData(proxy)));
    }

    [Fact]
    public void QueriesStayRightThroughMovesRemovalsAndARebuild()
    {
        var random = new FastRandom();
        AABB2d AnyBox() => UnitBox(random.NextPosInRadius(Fix(15)));
        List<int> proxies = [.. Enumerable.Range(0, 60).Select(i => _tree.CreateProxy(AnyBox(), i))];

        while (proxies.Count > 20)
        {
            _tree.MoveProxy(proxies[random.NextInt(proxies.Count)], AnyBox(), Vector2d.Right);
            _tree.DestroyProxy(proxies[0]);
            proxies.RemoveAt(0);
            if (proxies.Count == 40)
            {
                _tree.RebuildBottomUp();
            }

            AABB2d area = AnyBox();
            // Only the tree's ids are sorted, so the comparison also needs ids that ascend in
            // creation order, the order of the list.
            Assert.Equal(proxies.Where(proxy => _tree.GetFatAABB(proxy).TestOverlap(ref area)), Overlapping(area).Order());
            Assert.Equal(_tree.ComputeHeight(), _tree.GetHeight());
        }
    }

    [Fact]
    public void ARowOfProxiesStaysBalanced()
    {
        AddRow(count: 64);

        // A binary tree needs at least 6 levels below its root to hold 64 leaves, as 2^6 = 64.
        Assert.InRange(_tree.GetHeight(), 6, 8);
        Assert.InRange(_tree.GetMaxBalance(), 0, 1);
    }

    [Fact]
    public void AnEmptyTreeRebuildsToAnEmptyTree()
    {
        _tree.DestroyProxy(_tree.CreateProxy(UnitBox(At(0, 0)), 0));

        _tree.RebuildBottomUp();

        Assert.Empty(Overlapping(UnitBox(At(0, 0))));
        Assert.Equal((0, 0L), (_tree.GetHeight(), _tree.GetAreaRatio()));
    }

    /// <summary>
    /// An answer of -1 ignores the hit, so all five boxes are visited, and 0 ends the cast at once.
    /// An answer of 1 cuts the ray to x = 1.5, where only the first stored box (-1 to 2) lies, so
    /// the second visit depends on the order of traversal.
    /// </summary>
    [Theory]
    [InlineData(-1, 5)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void TheHandlerIgnoresStopsOrShortensARay(double answer, int visits)
    {
        AddRow(count: 5);
        var handler = new CountingHandler(Fix(answer));

        _tree.RayCast(handler, RayCastInput.FromSegment(At(0.5, 0.5), At(50, 0.5)));

        Assert.Equal(visits, handler.Visits);
    }

    private static AABB2d UnitBox(Vector2d corner) => new(corner, corner + Vector2d.One);

    private void AddRow(int count)
    {
        // Corners 10 apart leave gaps even between the fattened boxes, which are 3 wide.
        for (int i = 0; i < count; i++)
        {
            _tree.CreateProxy(UnitBox(At(i * 10, 0)), i);
        }
    }

    private List<int> Overlapping(AABB2d area)
    {
        var found = new List<int>();
        _tree.Query(Collect, area);
        return found;

        bool Collect(int proxy)
        {
            found.Add(proxy);
            // Returning true keeps the query going, so the list gets the complete result in
            // traversal order.
            return true;
        }
    }

    private sealed class CountingHandler(long answer) : IDynmicTreeRayCastHandler
    {
        public int Visits { get; private set; }

        public long OnHitTreeNode(RayCastInput input, int nodeId)
        {
            Visits++;
            return answer;
        }
    }
}
