/*
 * Builds a born point's floor from tile templates and switches its camp marks and lock. Initialize
 * binds a born point, lays the tiles and picks the marks; UpdatePresentation then follows the lock
 * until Release. The editing scene has no born point to bind, so it calls Rebuild and SetCamp
 * directly. Rebuild can run again on the same floor, since GenerateTiles reuses the tiles already
 * there.
 */
namespace Tussle.Client.World;

/// <summary>The tiled floor of a born point, which shows whose it is and whether it is locked.</summary>
public class BornPointPerformer : Component, IPresentationUpdator, IBornPointView
{
    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    /// <summary>Runs through the middle of the border tiles, whose parents are anchored to its sides.</summary>
    public RectTransform Rect { get; set; } = null!;

    public Node[] Center { get; set; } = [];

    public Node Left { get; set; } = null!;

    public Node Top { get; set; } = null!;

    public Node Right { get; set; } = null!;

    public Node Bottom { get; set; } = null!;

    public Node DefaultNode { get; set; } = null!;

    public Node SelfNode { get; set; } = null!;

    public Node EnemyNode { get; set; } = null!;

    public Node? LockNode { get; set; }

    public BornPoint? BornPoint { get; private set; }

    public static void AdjustZ(Node? node)
    {
        foreach (var child in node?.Children ?? [])
        {
            // Only X and Y are kept; the depth is worked out anew from them.
            child.LocalPosition = SceneUtility.LogicToScenePos(child.LocalPosition.ToVector2());
        }
    }

    /// <summary>Lays a grid of tiles around the templates' parent, reusing its children. Without a generator they take turns.</summary>
    public static void GenerateTiles(int xTile, int yTile, FastRandom? random, Node[] templates)
    {
        if (xTile < 1 || yTile < 1 || templates is not [{ Parent: { } parent }, ..])
        {
            return;
        }

        var count = xTile * yTile;
        for (var index = 0; index < count; index++)
        {
            // The templates are children of the same parent, so they serve as the first tiles and
            // clones are made only for the rest.
            var tile = index < parent.ChildCount
                ? parent.GetChild(index)
                : templates[random?.NextInt(templates.Length) ?? index % templates.Length].Clone(parent);
            // Centres the grid on the parent, row by row: in a grid of 4 by 3, index 5 lies at
            // (-0.5, 0).
            var place = new Vector2(((1 - xTile) * 0.5f) + (index % xTile), ((1 - yTile) * 0.5f) + (index / xTile));
            tile.LocalPosition = SceneUtility.LogicToScenePos(place);
            tile.SetActive(true);
        }

        // Tiles left over from a larger grid are hidden, not destroyed, so a later rebuild can use
        // them again.
        for (var index = count; index < parent.ChildCount; index++)
        {
            parent.GetChild(index).SetActive(false);
        }
    }

    public virtual void Initialize(BornPoint b)
    {
        BornPoint = b;
        Rebuild(b.Info, GameWorld.Instance.ArtRandom);
        SetCamp(b.Info.Id);
    }

    public virtual void Uninitialize() => BornPoint = null;

    /// <summary>
    /// With no born point bound, the lock is hidden.
    /// </summary>
    public virtual void UpdatePresentation() => LockNode?.SetActive(BornPoint is { Locked: true });

    public void Release()
    {
        Uninitialize();
        GameStuff.RemovePresentationUpdator(this);
        Node.Destroy();
    }

    public void Rebuild(BornPointInfo info, FastRandom? random)
    {
        var width = info.Size.x.FixRoundToInt();
        var height = info.Size.y.FixRoundToInt();
        // Border tiles are centred on the frame's sides, so the frame is half a cell smaller on
        // each side: a 6 by 5 floor has a 5 by 4 frame.
        Rect.SizeDelta = new Vector2(width - 1, height - 1);

        // Has to follow the resizing, which moves the parts anchored to the frame.
        AdjustZ(Rect.Node);
        AdjustZ(DefaultNode);
        AdjustZ(SelfNode);
        AdjustZ(EnemyNode);
        AdjustZ(LockNode);

        // The border takes one cell on each side, so a 6 by 5 floor has 4 by 3 centre tiles, 3 on
        // each upright side and 4 along top and bottom.
        GenerateTiles(width - 2, height - 2, random, Center);
        GenerateTiles(1, height - 2, random, [Left]);
        GenerateTiles(1, height - 2, random, [Right]);
        GenerateTiles(width - 2, 1, random, [Top]);
        GenerateTiles(width - 2, 1, random, [Bottom]);
    }

    public void SetCamp(uint camp)
    {
        // Exactly one of the two sets of marks shows, and any camp but the host's counts as the
        // enemy.
        SelfNode.SetActive(camp == GameStuff.HostCamp);
        EnemyNode.SetActive(camp != GameStuff.HostCamp);
    }
}
