namespace Tussle.Client.World;

/// <summary>The models of the roles in each skin, for battle and for the lobby. Their looks are all in content/rigs/Heroes.</summary>
public static class HeroTemplates
{
    public const int SkinCount = 2;

    // Just above the shadows.
    private const int RingOrder = 51;
    private const float RunSpeed = 3.2f;
    private const float FootSpread = 0.1f;
    private const float DustDepth = 0.005f;

    private static readonly Material FigureMaterial = new(Shader.Character);

    public static IReadOnlyList<uint> RoleIds { get; } = [101, 102, 103, 104, 105, 107, 109, 112];

    [ModuleInitializer]
    internal static void Register()
    {
        foreach (var roleId in RoleIds)
        {
            foreach (var look in Enumerable.Range(0, SkinCount).Select(skin => $"{roleId}_{skin}"))
            {
                Templates.Register($"AbRes/Role/role_{look}", () => BuildFighter(look));
                Templates.Register($"AbRes/Role/role_{look}_show", () => BuildFigure(look).Node);
            }
        }

        Templates.Register("AbRes/Role/footstep", BuildFootstep);
    }

    private static CharacterSkeletonCtrl BuildFigure(string look)
    {
        var root = new Node("Hero");
        return root.AddComponent(new CharacterSkeletonCtrl
        {
            RigAnim = root.AddComponent(new RigAnimator { RigKey = $"Rigs/Heroes/{look}", SharedMaterial = FigureMaterial }),
            AnimFlags = AnimFlag.SupportBackDir | AnimFlag.SupportCommonLayer,
            DefaultSpeed = RunSpeed,
        });
    }

    private static Node BuildFighter(string look)
    {
        var figure = BuildFigure(look);
        var root = figure.Node;
        figure.WeaponDirNode = root.CreateChild("WeaponDir").AddComponent(new BoneAimer { BoneName = "aim" }).Node;
        figure.FootNode.Add(AddFoot(root, "NearFoot", -FootSpread));
        figure.FootNode.Add(AddFoot(root, "FarFoot", FootSpread));

        root.AddComponent(new HeroPerformer { RigHelper = figure, Ring = AddRing(root), Shadow = ShadowType.Ellipse });
        return root;
    }

    private static SpriteRenderer AddRing(Node root)
    {
        var ring = root.CreateChild("Ring");
        ring.SetActive(false);
        return ring.AddComponent(new SpriteRenderer
        {
            Sprite = ArtLibrary.LoadSprite("Heroes/Common/Ring"),
            SortingLayer = SortingLayer.Ground,
            SortingOrder = RingOrder,
        });
    }

    private static Node AddFoot(Node root, string name, float x)
    {
        var foot = root.CreateChild(name);
        foot.LocalPosition = new Vector3(x, 0, DustDepth);
        return foot;
    }

    private static Node BuildFootstep() => new Node("Footstep").AddComponent(new ParticleSystem
    {
        Sprite = ArtLibrary.LoadSprite("Heroes/Common/Dust"),
        Duration = 0.05f,
        Burst = 2,
        Direction = 180,
        Spread = 70,
        StartLifetime = (0.25f, 0.4f),
        StartSpeed = (0.3f, 0.9f),
        StartSize = (0.16f, 0.26f),
        StartColor = Color.White.WithAlpha(0.7f),
    }).Node;
}
