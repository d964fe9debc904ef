namespace Tussle.Client.World;

/// <summary>What lies flat on a theme's ground or around it: banks, path rims, pits and small decorations.</summary>
internal static class GroundTemplates
{
    private const int DecorOrder = 3;

    public static void Register()
    {
        RegisterTheme("meadow", ownDecor: "flowers");
        RegisterTheme("desert", ownDecor: "bones");
        RegisterTheme("frost", ownDecor: "crystals");
        Templates.Register("AbRes/Decor/ripple", BuildRipple);
    }

    private static void RegisterTheme(string theme, string ownDecor)
    {
        void Add(string folder, string name, SortingLayer layer, int order) =>
            Templates.Register($"AbRes/{folder}/{theme}_{name}", () => Flat(theme, name, layer, order));

        Add("Decor", "shallows", SortingLayer.BackGround, order: 0);

        // Banks lie under the ground, and the cliff covers the side lines that run on behind it.
        Add("Surface", "edge_side", SortingLayer.SubGround, order: 0);
        Add("Surface", "edge_up", SortingLayer.SubGround, order: 1);
        Add("Surface", "edge_down", SortingLayer.SubGround, order: 2);

        Add("Decor", "path_side", SortingLayer.Surface, order: 1);
        Add("Decor", "path_tip", SortingLayer.Surface, order: 1);
        Add("Decor", "path_corner", SortingLayer.Surface, order: 2);
        Add("Decor", "path_bend", SortingLayer.Surface, order: 2);

        Add("Decor", ownDecor, SortingLayer.Surface, DecorOrder);
        Add("Decor", "tuft", SortingLayer.Surface, DecorOrder);
        Add("Decor", "pebbles", SortingLayer.Surface, DecorOrder);
        Templates.Register($"AbRes/Terrain/{theme}_hole", () => Pit(theme));
    }

    private static Node BuildRipple() => Flat("common", "ripple", SortingLayer.BackGround, order: 1).AddComponent<Ripple>().Node;

    /// <summary>
    /// A pit of the theme, one cell wide, whose neighbours' drawings join it into one hole. Where it lies on the map, its far
    /// wall going down into the dark, its side walls and its near rim show on the sides where the hole ends.
    /// </summary>
    public static Node Pit(string theme)
    {
        var pit = Flat(theme, "pit_outline", SortingLayer.Surface, DecorOrder + 1);
        pit.AddChild(Flat(theme, "pit_wall", SortingLayer.Surface, DecorOrder + 2));
        pit.AddChild(Flat(theme, "pit_depth", SortingLayer.Surface, DecorOrder + 3));
        Node Part(string drawing, string name, int order)
        {
            var part = pit.AddChild(Flat(theme, drawing, SortingLayer.Surface, order));
            part.Name = name;
            part.SetActive(false);
            return part;
        }

        var far = Part("pit_cliff", "FarWall", DecorOrder + 4);
        var left = Part("pit_side", "LeftSide", DecorOrder + 5);
        var right = Part("pit_side", "RightSide", DecorOrder + 5);
        right.LocalScale = new Vector3(-1, 1, 1);
        var rim = Part("pit_rim", "NearRim", DecorOrder + 6);
        pit.AddComponent(new PitPerformer { FarWall = far, LeftSide = left, RightSide = right, NearRim = rim });
        return pit;
    }

    private static Node Flat(string theme, string name, SortingLayer layer, int order) => new Node(name)
        .AddComponent(new SpriteRenderer
        {
            Sprite = ArtLibrary.LoadSprite($"AbRes/Surface/{theme}/{name}"),
            SortingLayer = layer,
            SortingOrder = order,
        })
        .Node;
}
