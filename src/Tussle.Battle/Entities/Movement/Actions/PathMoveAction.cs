namespace Tussle.Battle.Entities;

/// <summary>Walks a route of free positions. It finds its way to the route, and goes straight from node to node.</summary>
public sealed class PathMoveAction : RouteMoveAction<PathInfo>
{
    protected override int NodeCount => Route.NodeList.Count;

    protected override bool Loop => Route.Loop;

    protected override Vector2d GetNode(int index) => Route.NodeList[index];

    // From the end backwards, up to a node that the entity has reached already.
    protected override int ChooseEntryNode()
    {
        var index = NodeCount - 1;
        var best = SqrDistanceTo(index);
        for (var earlier = NodeCount - 2; earlier >= 0; earlier--)
        {
            var distance = SqrDistanceTo(earlier);
            if (distance <= RepathDist2)
            {
                break;
            }

            if (distance < best && SqrDistanceTo(earlier + 1) > SqrLengthOfLegTo(earlier + 1))
            {
                (index, best) = (earlier, distance);
            }
        }

        return index;
    }

    protected override void ReturnToPool() => ObjectPool<PathMoveAction>.DefaultRecycle(this);
}
