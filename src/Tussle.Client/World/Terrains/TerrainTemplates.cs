namespace Tussle.Client.World;

/// <summary>Walls, trees, fences, bushes and the floors that act on whoever crosses them. Pits are part of the ground.</summary>
internal static class TerrainTemplates
{
    // Over the ground's decorations and pits.
    private const int FloorOrder = 7;
    private const float TreeWidth = 1.4f;

    // Leaves sway to either side of where they grow, and settle.
    private static readonly AnimationClip Rustle = new AnimationClip("rustle")
        .X("", (0, 0), (0.07f, 0.07f), (0.14f, -0.06f), (0.22f, 0.04f), (0.3f, 0));

    [ModuleInitializer]
    internal static void Register()
    {
        foreach (var theme in (string[])["meadow", "desert", "frost"])
        {
            Add($"{theme}_wall", sprite => sprite.Node);
            Add($"{theme}_fence", sprite => sprite.Node);
            Add($"{theme}_tree", sprite => sprite.Node.AddComponent(new BlockPerformer { Sprite = sprite, Width = TreeWidth }).Node);
            Add($"{theme}_bush", AddBush);
            Add($"{theme}_slow", LayFlat);
        }

        Add("boost", LayFlat);
        Add("belt", sprite => LayFlat(sprite).AddComponent(new ConveyorBeltPerformer { Rdr = sprite }).Node);
    }

    private static void Add(string name, Func<SpriteRenderer, Node> build) => Templates.Register(
        $"AbRes/Terrain/{name}",
        () => build(new Node(name).AddComponent(new SpriteRenderer { Sprite = ArtLibrary.LoadSprite($"Props/Terrain/{name}") })));

    private static Node AddBush(SpriteRenderer sprite)
    {
        var rustle = sprite.Node.AddComponent(new ClipPlayer(Rustle) { PlayAutomatically = false });
        return sprite.Node.AddComponent(new BushPerformer { Sprite = sprite, Anim = rustle }).Node;
    }

    private static Node LayFlat(SpriteRenderer sprite)
    {
        sprite.SortingLayer = SortingLayer.Surface;
        sprite.SortingOrder = FloorOrder;
        return sprite.Node;
    }
}
