/*
 * Builds the node trees of the indicators in code. Register ties each resource key to a builder,
 * which creates the nodes, stores them in the properties of the indicator that it is given, and
 * returns the root. Mark, Range, Bar and Fan make the drawn parts. The indicators later turn, move
 * and scale the stored nodes, so which node is the parent of which decides what a change carries
 * along.
 */
namespace Tussle.Client.World;

/// <summary>The looks of the indicators, which lie on the ground. Skills are gold; weapons take a side's colour.</summary>
internal static class IndicatorTemplates
{
    private const string Folder = "AbRes/Indicator/";
    /// <summary>
    /// Within the ground layer the aim is drawn over the range, and both stay below the shadows,
    /// whose order is 50.
    /// </summary>
    private const int RangeOrder = 40;
    private const int AimOrder = 41;

    // A quarter of the bar's drawing on each side is border, and is shown this wide.
    private const float BarUvBorder = 0.25f;
    private const float BarBorder = 0.1f;

    private static readonly Color SkillColor = Color.FromRgb(0xFFE68A);
    private static readonly Color SelfColor = Color.FromRgb(0x5BD96B);

    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<BattleInput>("Common/BattleInput", _ => new Node("BattleInput"));
        // The key follows the type's name, while the ResourceConfig attributes of MoveIndicator
        // and DirSkillIndicator spell it out, so renaming such a class changes only the key here.
        Templates.Register<MoveIndicator>(Folder + nameof(MoveIndicator), BuildMove);
        Templates.Register<DirSkillIndicator>(Folder + nameof(DirSkillIndicator), BuildDirSkill);
        Templates.Register<PosSkillIndicator>(Folder + nameof(PosSkillIndicator), BuildPosSkill);
        Templates.Register<SelfSkillIndicator>(Folder + nameof(SelfSkillIndicator), BuildSelfSkill);
        Templates.Register<UnitSkillIndicator>(Folder + nameof(UnitSkillIndicator), BuildUnitSkill);
        // The quad's own node serves as the root, so the item needs no node around it.
        Templates.Register<SkillIndicatorDirItem>(Folder + nameof(SkillIndicatorDirItem), bar => (bar.SlicedQuad = Bar(SkillColor)).Node);
        Templates.Register<DirWeaponIndicator>(Folder + nameof(DirWeaponIndicator), BuildDirWeapon);
        Templates.Register<PosWeaponIndicator>(Folder + nameof(PosWeaponIndicator), BuildPosWeapon);
    }

    private static Node BuildMove(MoveIndicator indicator)
    {
        var root = new Node("Move");
        indicator.RootNode = root.CreateChild("Root");
        // MoveIndicator takes its target angle at once while this node is inactive, so the arrow
        // first appears in the right direction instead of swinging there.
        indicator.RootNode.SetActive(false);
        indicator.ScaleNode = indicator.RootNode.CreateChild("Scale");
        indicator.RadiusNode = Mark(indicator.ScaleNode, "Arrow", SelfColor).Node;
        return root;
    }

    private static Node BuildDirSkill(DirSkillIndicator indicator)
    {
        var root = new Node("DirSkill");
        indicator.RotNode = root.CreateChild("Rot");
        indicator.RadiusNode = Range(indicator.RotNode);
        // The fan hangs below RadiusNode, so scaling that node to the cast distance sizes the fan
        // too.
        indicator.Sector = Fan(indicator.RadiusNode, SkillColor);
        indicator.DistanceNode = Mark(indicator.RotNode, "Tip", SkillColor).Node;
        // Hangs on the root and not on RotNode, because its position is computed from the axis and
        // would otherwise be turned twice.
        indicator.PosNode = Mark(root, "Lock", SkillColor).Node;
        return root;
    }

    private static Node BuildPosSkill(PosSkillIndicator indicator)
    {
        var root = new Node("PosSkill");
        indicator.ScaleNode = Range(root);
        indicator.TargetNode = Mark(root, "Area", SkillColor).Node;
        indicator.SelectNode = Mark(root, "Cross", SkillColor).Node;
        return root;
    }

    private static Node BuildSelfSkill(SelfSkillIndicator indicator)
    {
        var root = new Node("SelfSkill");
        indicator.ScaleNode = root.CreateChild("Scale");
        // This scale multiplies with that of ScaleNode: at a ScaleNode scale of 3 the art is drawn
        // at 6.
        Mark(indicator.ScaleNode, "Area", SkillColor).Node.SetRadius(2);

        var bar = Bar(SkillColor);
        indicator.DirQuad = root.AddChild(bar.Node).AddComponent(new SkillIndicatorDirItem { SlicedQuad = bar });
        return root;
    }

    private static Node BuildUnitSkill(UnitSkillIndicator indicator)
    {
        var root = new Node("UnitSkill");
        indicator.ScaleNode = Range(root);
        indicator.SelectNode = Mark(root, "Cross", SkillColor).Node;
        // The mark is a child, so its factor of 1.5 survives when the indicator sets the scale of
        // TargetNode.
        indicator.TargetNode = root.CreateChild("Target");
        Mark(indicator.TargetNode, "Lock", SkillColor).Node.SetRadius(1.5f);
        return root;
    }

    private static Node BuildDirWeapon(DirWeaponIndicator indicator)
    {
        var root = new Node("DirWeapon");
        indicator.RotNode = root.CreateChild("Rot");
        indicator.RadiusNode = indicator.RotNode.CreateChild("Radius");
        indicator.Sector = Fan(indicator.RadiusNode, Color.White);
        ColorByCamp(indicator.Sector.Node);

        var bar = Bar(Color.White);
        ColorByCamp(bar.Node);
        // The bar is held as DirItemTmpl and is not to be seen itself.
        bar.Node.SetActive(false);
        indicator.DirItemTmpl = root.AddChild(bar.Node).AddComponent(new WeaponIndicatorDirItem { SlicedQuad = bar });
        return root;
    }

    private static Node BuildPosWeapon(PosWeaponIndicator indicator)
    {
        var root = new Node("PosWeapon");
        indicator.Root = root.CreateChild("Root");
        indicator.RadiusNode = Range(indicator.Root);

        var area = Mark(indicator.Root, "Area", Color.White);
        indicator.TargetNode = area.Node;
        // A sprite is given to the colorizer through Sprites; the meshes go through MatRenderers
        // in ColorByCamp.
        indicator.Col = area.Node.AddComponent(new CampColorizer { Sprites = [area] });
        return root;
    }

    private static SpriteRenderer Mark(Node parent, string name, Color color, int order = AimOrder) =>
        parent.CreateChild(name).AddComponent(new SpriteRenderer
        {
            Sprite = ArtLibrary.LoadSprite($"{Folder}Art/{name}"),
            Color = color,
            SortingLayer = SortingLayer.Ground,
            SortingOrder = order,
        });

    private static Node Range(Node parent) => Mark(parent, "Range", Color.White, RangeOrder).Node;

    /// <summary>
    /// Returns a node with a renderer but no shape; the caller adds the component that makes the
    /// mesh, a NineSlicedQuad or a SectorMesh.
    /// </summary>
    private static Node Surface(string name, Color color) => new Node(name).AddComponent(new MeshRenderer
    {
        Texture = ArtLibrary.LoadTexture($"{Folder}Art/{name}"),
        Color = color,
        SortingLayer = SortingLayer.Ground,
        SortingOrder = AimOrder,
    }).Node;

    /// <summary>
    /// The bottom pivot keeps the near end at the node when the bar is lengthened. Two borders of
    /// 0.1 leave 0.8 for the centre, which shows the texture from 0.25 to 0.75.
    /// </summary>
    private static NineSlicedQuad Bar(Color color) => Surface("Bar", color).AddComponent(new NineSlicedQuad
    {
        Pivot = Pivot.Bottom,
        SizeCenter = new Vector2(1 - (2 * BarBorder)),
        UvMinCenter = new Vector2(BarUvBorder),
        UvMaxCenter = new Vector2(1 - BarUvBorder),
    });

    private static SectorMesh Fan(Node parent, Color color)
    {
        var node = parent.AddChild(Surface("Fan", color));
        // PointAlong lays the y axis along the aim, so the fan's x axis is turned onto y.
        node.LocalAngle = 90;
        return node.AddComponent(new SectorMesh { AngleStep = 4, RadiusPart = 8 });
    }

    /// <summary>
    /// The node must already have its renderer, which is looked up here once.
    /// </summary>
    private static void ColorByCamp(Node node) => node.AddComponent(new CampColorizer { MatRenderers = [node.GetComponent<Renderer>()] });
}
