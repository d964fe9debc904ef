namespace Tussle.Client.World;

/// <summary>
/// The models of the roles in each skin, for battle and for the lobby. Their looks are all in content/rigs/Heroes, one rig for
/// each role and skin, so a role that has a rig has its models without a line here.
/// </summary>
public static class HeroTemplates
{
    public const int SkinCount = 2;

    private const string KeyPrefix = "AbRes/Role/role_";
    private const string ShowSuffix = "_show";
    private const string RigFolder = "Rigs/Heroes/";

    // Just above the shadows.
    private const int RingOrder = 51;
    private const float RunSpeed = 3.2f;
    private const float FootSpread = 0.1f;
    private const float DustDepth = 0.005f;

    private static readonly Material FigureMaterial = new(Shader.Character);

    // In battle each shot plays its own attack clip. A figure in the lobby has no weapon to time its shots, so while it is
    // told to attack it loops its first attack, as the tutorial's lesson on fighting shows it.
    private const AnimFlag FighterAnimFlags = AnimFlag.SupportBackDir | AnimFlag.SupportCommonLayer;
    private const AnimFlag FigureAnimFlags = FighterAnimFlags | AnimFlag.LoopAttackAnim;

    /// <summary>The key of a role's model in battle.</summary>
    public static string FighterKey(uint roleId, int skin) => $"{KeyPrefix}{roleId}_{skin}";

    /// <summary>The key of a role's figure in the lobby.</summary>
    public static string FigureKey(uint roleId, int skin) => FighterKey(roleId, skin) + ShowSuffix;

    /// <summary>The rig of a role's look, as content/rigs names it.</summary>
    public static string RigKey(uint roleId, int skin) => $"{RigFolder}{roleId}_{skin}";

    [ModuleInitializer]
    internal static void Register()
    {
        Templates.RegisterFamily(KeyPrefix, BuilderFor, Looks);
        Templates.Register("AbRes/Role/footstep", BuildFootstep);
    }

    /// <summary>The builder of "101_0" or "101_0_show", if that role has a rig in that skin.</summary>
    private static Func<Node>? BuilderFor(string name)
    {
        bool isFigure = name.EndsWith(ShowSuffix, StringComparison.Ordinal);
        string look = isFigure ? name[..^ShowSuffix.Length] : name;
        if (!IsLook(look) || RigLibrary.Load(RigFolder + look) is null)
        {
            return null;
        }

        return isFigure ? () => BuildFigure(look, FigureAnimFlags).Node : () => BuildFighter(look);
    }

    /// <summary>"101_0" and "101_0_show" for each role and skin that has a rig.</summary>
    private static IEnumerable<string> Looks() =>
        TextResources.KeysIn(RigFolder.TrimEnd('/'))
            .Select(key => key[RigFolder.Length..])
            .Where(IsLook)
            .SelectMany(look => new[] { look, look + ShowSuffix });

    // A role id and a skin number, so that no other key reaches the rigs' folder.
    private static bool IsLook(string look) =>
        look.Split('_') is [{ Length: > 0 } role, { Length: > 0 } skin] && role.All(char.IsAsciiDigit) && skin.All(char.IsAsciiDigit);

    private static CharacterSkeletonCtrl BuildFigure(string look, AnimFlag flags)
    {
        var root = new Node("Hero");
        return root.AddComponent(new CharacterSkeletonCtrl
        {
            RigAnim = root.AddComponent(new RigAnimator { RigKey = RigFolder + look, SharedMaterial = FigureMaterial }),
            AnimFlags = flags,
            DefaultSpeed = RunSpeed,
        });
    }

    private static Node BuildFighter(string look)
    {
        var figure = BuildFigure(look, FighterAnimFlags);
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
