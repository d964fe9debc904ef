namespace Tussle.Client.World;

/// <summary>What the templates of bullets, summons and effects are put together from. Sizes are in cells.</summary>
internal static class CombatParts
{
    public static readonly Color Gold = Color.FromRgb(0xFFC93C);
    public static readonly Color Water = Color.FromRgb(0x4FE0F0);
    public static readonly Color Mint = Color.FromRgb(0xB0F2A4);
    public static readonly Color Pink = Color.FromRgb(0xFF7FC0);
    public static readonly Color Dust = Color.FromRgb(0xFFEBC4);
    public static readonly Color Smoke = Color.FromRgb(0x8E8AA8);
    public static readonly Color Ink = Color.FromRgb(0x221A38);

    private const int OverFigures = 1;
    private const int OverDecor = 20;

    private static readonly KeyCurve Swell = new((0, 0.35f), (0.4f, 1, Ease.OutCubic), (1, 1));
    private static readonly KeyCurve Shrink = new((0, 1), (0.5f, 0.9f), (1, 0.2f));

    public static Node Group(string name, params Node[] parts)
    {
        var group = new Node(name);
        foreach (var part in parts)
        {
            group.AddChild(part);
        }

        return group;
    }

    public static Node Picture(string art, float size, Color? color = null)
    {
        var node = new Node(art) { LocalScale = new Vector3(size, size, 1) };
        node.AddComponent(new SpriteRenderer { Sprite = Art(art), Color = color ?? Color.White });
        return node;
    }

    /// <summary>One picture that swells and fades.</summary>
    public static Node Flash(string art, float size, float seconds, Color? color = null) => Emitter(art, color, new ParticleSystem
    {
        Duration = 0.05f,
        Burst = 1,
        StartSize = size,
        StartLifetime = seconds,
        SizeOverLife = Swell,
    });

    /// <summary>Pieces that fly apart, about as far as the reach.</summary>
    public static Node Scatter(string art, int count, float size, float reach, params Color[] colors) => Emitter(art, null, new ParticleSystem
    {
        Duration = 0.05f,
        Burst = count,
        StartSize = (0.7f * size, 1.2f * size),
        StartLifetime = (0.3f, 0.5f),
        StartSpeed = (4 * reach, 7 * reach),
        Drag = 6,
        Spin = (-200, 200),
        SizeOverLife = Shrink,
        Palette = colors,
    });

    /// <summary>Pieces that keep rising from within a radius.</summary>
    public static Node Rising(string art, float perSecond, float size, float radius, Color? color = null) => Emitter(art, color, new ParticleSystem
    {
        Loop = true,
        EmissionRate = perSecond,
        ShapeRadius = radius,
        StartSize = (0.8f * size, 1.2f * size),
        StartLifetime = (0.45f, 0.7f),
        Velocity = new Vector2(0, 0.9f),
        SizeOverLife = Shrink,
    });

    /// <summary>
    /// Pieces that rise a little way from a line across a hero's legs and die away under its face, as the flames of a burning
    /// hero: rising from its middle, they hid the face that tells the player whose hero it is.
    /// </summary>
    public static Node Licking(string art, float perSecond, float size, float halfWidth) => Emitter(art, null, new ParticleSystem
    {
        Loop = true,
        EmissionRate = perSecond,
        Shape = ParticleShape.Line,
        ShapeRadius = halfWidth,
        StartSize = (0.8f * size, 1.2f * size),
        StartLifetime = (0.35f, 0.5f),
        Velocity = new Vector2(0, 0.9f),
        SizeOverLife = Shrink,
    });

    /// <summary>A stream that points up and widens. Whoever aims it sets how long its pieces live.</summary>
    public static Node Jet(string art, float perSecond, float size, float spread, Color color) => Emitter(art, color, new ParticleSystem
    {
        Loop = true,
        EmissionRate = perSecond,
        Direction = 90,
        Spread = spread,
        StartSpeed = 11,
        StartSize = size,
        StartAngle = (0, 360),
        Spin = (-180, 180),
        SizeOverLife = new KeyCurve((0, 0.18f), (1, 1)),
    });

    public static Node At(this Node node, float x, float y)
    {
        node.LocalPosition = new Vector3(x, y, 0);
        return node;
    }

    public static Node Flat(this Node node) => node.Sorted(SortingLayer.Ground, OverDecor);

    public static Node InFront(this Node node) => node.Sorted(SortingLayer.Default, OverFigures);

    /// <summary>
    /// Drawn on the ground under the heroes, over what lies flat there: the flames of a fire that a hero stands in rise round
    /// the hero, not over its body, name and bar, which they hid from the player who stood in the fire.
    /// </summary>
    public static Node UnderFigures(this Node node) => node.Sorted(SortingLayer.Ground, OverDecor + 1);

    public static Node Spinning(this Node node, float degreesPerSecond)
    {
        return node.AddComponent(new EffectRotate { SpeedZ = degreesPerSecond }).Node;
    }

    public static Node Bobbing(this Node node, float height, float period)
    {
        var bob = new AnimationClip("Bob", loop: true).Y(node.Name, (0, 0), (period / 2, height, Ease.InOutSine), (period, 0, Ease.InOutSine));
        return Group("Bob", node).AddComponent(new ClipPlayer(bob)).Node;
    }

    /// <summary>Lets a white picture under the root show whose side the thing is on.</summary>
    public static CampColorizer Colorize(this Node root, Node picture)
    {
        return root.AddComponent(new CampColorizer { Sprites = [picture.GetComponent<SpriteRenderer>()] });
    }

    /// <summary>An outlined line from the node to the effect's target.</summary>
    public static LinkEffect AddLine(this Node root, float width, Color color)
    {
        LineRenderer Line(string name, float lineWidth, Color lineColor, int order) => root.CreateChild(name).AddComponent(
            new LineRenderer { WidthMultiplier = lineWidth, StartColor = lineColor, EndColor = lineColor, SortingOrder = order });

        return root.AddComponent(new LinkEffect { Links = [Line("Outline", width + 0.06f, Ink, -2), Line("Core", width, color, -1)] });
    }

    private static Sprite? Art(string name) => ArtLibrary.LoadSprite($"Combat/{name}");

    private static Node Emitter(string art, Color? color, ParticleSystem particles)
    {
        particles.Sprite = Art(art);
        particles.StartColor = color ?? Color.White;
        return new Node(art).AddComponent(particles).Node.InFront();
    }

    private static Node Sorted(this Node node, SortingLayer layer, int order)
    {
        var renderer = node.GetComponent<Renderer>()!;
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        return node;
    }
}
