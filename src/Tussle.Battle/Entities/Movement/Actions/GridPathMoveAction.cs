namespace Tussle.Battle.Entities;

/// <summary>Walks a route of map cells, finding its way from each to the next.</summary>
public sealed class GridPathMoveAction : RouteMoveAction<GridPathInfo>
{
    protected override int NodeCount => Route.NodeList.Count;

    protected override bool Loop => Route.Loop;

    protected override Vector2d GetNode(int index) => Route.GetNodeCenter(index);

    protected override int ChooseEntryNode()
    {
        var index = 0;
        var best = SqrDistanceTo(0);
        for (var next = 1; next < NodeCount; next++)
        {
            // By Pythagoras, the entity is past the chosen node when the angle there is acute.
            var distance = SqrDistanceTo(next);
            if (distance < best || (next == index + 1 && distance < best + SqrLengthOfLegTo(next)))
            {
                (index, best) = (next, distance);
            }
        }

        return index < NodeCount - 1 && best < RepathDist2 ? index + 1 : index;
    }

    protected override void OnNextNode(Vector2d node) => RepathTo(node);

    protected override void ReturnToPool() => ObjectPool<GridPathMoveAction>.DefaultRecycle(this);
}
