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

    /// <summary>A pit of the theme, one cell wide, whose neighbours' drawings join it into one hole.</summary>
    public static Node Pit(string theme)
    {
        var pit = Flat(theme, "pit_outline", SortingLayer.Surface, DecorOrder + 1);
        pit.AddChild(Flat(theme, "pit_wall", SortingLayer.Surface, DecorOrder + 2));
        pit.AddChild(Flat(theme, "pit_depth", SortingLayer.Surface, DecorOrder + 3));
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
