namespace Tussle.Client.World;

/// <summary>The floor of a born point: paving in a kerb, with the camp's emblem and lamps at its lower corners.</summary>
internal static class BornPointTemplates
{
    private const int TileOrder = 1;
    private const int MarkOrder = 2;
    private const int LockOrder = 3;

    private static readonly Vector2 Middle = new(0.5f);

    // Anticlockwise from the upper left, as the corner piece is turned.
    private static readonly Vector2[] Corners = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)];

    // The team waits inside for the born point to open, and the names of those in its top row stand over its upper edge and
    // those beside them level with its upper corners: the padlocks and the camp's lamps keep to the lower corners, where they
    // read, and the padlocks stand over the lamps until it opens.
    private static readonly Vector2[] LowerCorners = [new(0, 0), new(1, 0)];

    public static void Register() => Templates.Register("AbRes/MapEntity/Bornpoint_0", Build);

    private static Node Build()
    {
        var root = new Node("BornPoint");
        var frame = root.CreateChild("Frame");
        frame.RectTransform.SizeDelta = new Vector2(2);

        var center = Anchor(frame, "Center", Middle);
        var floor = new BornPointPerformer
        {
            Rect = frame.RectTransform,
            Center = [Piece(center, "Tile", TileOrder), Piece(center, "TileWorn", TileOrder)],
            Top = Piece(Anchor(frame, "Top", new Vector2(0.5f, 1)), "Side", TileOrder),
            Left = Piece(Anchor(frame, "Left", new Vector2(0, 0.5f)), "Side", TileOrder, angle: 90),
            Bottom = Piece(Anchor(frame, "Bottom", new Vector2(0.5f, 0)), "Side", TileOrder, angle: 180),
            Right = Piece(Anchor(frame, "Right", new Vector2(1, 0.5f)), "Side", TileOrder, angle: 270),
            DefaultNode = AtCorners(frame, "Default", "Corner", TileOrder, turned: true),
            SelfNode = CampMarks(frame, "Self"),
            EnemyNode = CampMarks(frame, "Enemy"),
            LockNode = AtCorners(frame, "Lock", "Lock", LockOrder, turned: false, LowerCorners),
        };
        return root.AddComponent(floor).Node;
    }

    private static Node CampMarks(Node frame, string side)
    {
        var marks = AtCorners(frame, side, $"Lamp{side}", MarkOrder, turned: false, LowerCorners);
        Piece(Anchor(marks, "Emblem", Middle), $"Emblem{side}", MarkOrder);
        return marks;
    }

    private static Node AtCorners(Node frame, string name, string art, int order, bool turned, Vector2[]? corners = null)
    {
        var group = frame.CreateChild(name);
        group.RectTransform.Stretch();
        corners ??= Corners;
        for (var i = 0; i < corners.Length; i++)
        {
            Piece(Anchor(group, "Corner", corners[i]), art, order, turned ? 90 * i : 0);
        }

        return group;
    }

    private static Node Anchor(Node parent, string name, Vector2 anchor)
    {
        var node = parent.CreateChild(name);
        node.RectTransform.SetAnchors(anchor, anchor);
        node.RectTransform.SetOffsets(Vector2.Zero, Vector2.Zero);
        return node;
    }

    private static Node Piece(Node parent, string art, int order, float angle = 0)
    {
        var node = parent.CreateChild(art);
        node.LocalAngle = angle;
        node.AddComponent(new SpriteRenderer
        {
            Sprite = ArtLibrary.LoadSprite($"BornPoint/{art}"),
            SortingLayer = SortingLayer.Ground,
            SortingOrder = order,
        });
        return node;
    }
}
