namespace Tussle.Client.World;

/// <summary>The table of mode stages, and the looks of what they and the scenarios show.</summary>
internal static class StageTemplates
{
    /// <summary>
    /// How far above its bar a badge's icon and count stand in every mode, the bounty's height: the gem modes set their badges
    /// higher, and draw them as much lower within, so that a count stands as near over its hero's name as a bounty does. Drawn a
    /// third of a cell higher, a count floated over its name, beside or under another hero's bar in a crowd, and read as that
    /// hero's.
    /// </summary>
    public const float BadgeDrawnLift = KillModeStage.BountyLift;

    /// <summary>Half the height of a badge's icon, which is taller than its count.</summary>
    public const float BadgeHalfHeight = BadgeIconSize / 2;

    /// <summary>How far a badge reaches on either side of its middle, the farther of its icon's left and its count's right.</summary>
    public static float BadgeHalfWidth => Math.Max(BadgeIconShift + BadgeHalfHeight, Font.Bold.Measure(WidestCount) * BadgeFontSize);

    private const float BadgeIconSize = 0.4f;

    /// <summary>How far left of the badge's middle its icon's middle stands; the count begins at the middle.</summary>
    private const float BadgeIconShift = 0.26f;

    private const float BadgeFontSize = 0.3f;

    /// <summary>The widest count a badge is made room for: a player rarely holds a hundred gems or stars.</summary>
    private const string WidestCount = "x 99";

    private const string ArtFolder = "World/Stage/";
    private const int BadgeOrder = 20;
    private const int ArrowOrder = 45;
    private const int HintArrowCount = 16;

    [ModuleInitializer]
    internal static void Register()
    {
        TypeFactory.Register(
            typeof(FlagModeStage), typeof(RugbyModeStage), typeof(RobberyModeStage),
            typeof(KillModeStage), typeof(HookModeStage), typeof(SurvivalModeStage));

        Templates.Register<ScoreHud>(ScoreHud.ResKey!, badge => BuildBadge(badge, "UI/Icons/Star"));
        Templates.Register<ScoreHud>(BadgeKey(GameMode.Kill), badge => BuildBadge(badge, "UI/Icons/Star"));
        Templates.Register<ScoreHud>(BadgeKey(GameMode.Hook), badge => BuildBadge(badge, "UI/Mode/Gem", ScoreBadgeStage.GemLift));
        Templates.Register<ScoreHud>(BadgeKey(GameMode.Robbery), badge => BuildBadge(badge, "UI/Mode/Gem", ScoreBadgeStage.GemLift));
        Templates.Register<GridPathIndicator2>(RouteHintStage.PathEffectRes, BuildRouteHint);
        Templates.Register<GridPathIndicator>("AbRes/Guide/GuidePathIndicator_1", BuildGuidePath);
        Templates.Register<GridPathIndicatorItem>("AbRes/Guide/GuidePathArrow", _ => Flat("Arrow").Node);
        Templates.Register(EscortTour.PathEffectRes, BuildRouteSpark);
        Templates.Register("AbRes/Effect/deliver_tips", BuildDeliverTips);
        Templates.Register("AbRes/Survival/zone_edge", BuildZoneEdge);
    }

    private static string BadgeKey(GameMode mode) => $"{ScoreHud.ResKey}{(int)mode}";

    /// <summary>A badge of an icon and a count beside it, drawn at the bounty's height over the bar where the badge stands higher.</summary>
    private static Node BuildBadge(ScoreHud badge, string iconKey, float lift = BadgeDrawnLift)
    {
        var root = new Node("ScoreHud");
        float drawnAt = BadgeDrawnLift - lift;
        var sprite = ArtLibrary.LoadSprite(iconKey);
        var icon = root.CreateChild("Icon");
        icon.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayer = SortingLayer.ForeGround, SortingOrder = BadgeOrder });
        icon.LocalPosition = new Vector3(-BadgeIconShift, drawnAt, 0);
        icon.LocalScale = new Vector3(BadgeIconSize * SceneUtility.PixPerUnit / (sprite?.Texture.Width ?? 1));

        badge.ScoreText = root.CreateChild("Score").AddComponent(new TextMesh
        {
            FontSize = BadgeFontSize,
            Pivot = new Vector2(0, 0.5f),
            SortingLayer = SortingLayer.ForeGround,
            SortingOrder = BadgeOrder,
        });
        badge.ScoreText.Node.LocalPosition = new Vector3(0, drawnAt, 0);
        return root;
    }

    private static Node BuildRouteHint(GridPathIndicator2 hint)
    {
        var root = new Node("RouteHint");
        hint.Sprites = [.. Enumerable.Range(0, HintArrowCount).Select(_ => Flat("Arrow"))];
        Array.ForEach(hint.Sprites, arrow => root.AddChild(arrow.Node));
        hint.Itvl = 0.04f;
        hint.StepDist = 1;
        hint.FadeAnim = new AnimationCurve(new Keyframe(0, 0.5f), new Keyframe(0.1f, 1), new Keyframe(0.7f, 1), new Keyframe(1, 0));
        return root;
    }

    private static Node BuildGuidePath(GridPathIndicator path)
    {
        var root = new Node("GuidePath");
        path.EndNode = root.AddChild(Flat("Goal").Node);
        Node pointer = path.EndNode.AddChild(BuildDeliverTips());
        pointer.AddComponent(new GoalPointerGivesWay { Pointer = pointer.GetComponentInChildren<SpriteRenderer>()! });
        path.PathNodeRes = "AbRes/Guide/GuidePathArrow";
        return root;
    }

    private static Node BuildRouteSpark() => new Node("RouteSpark").AddComponent(new ParticleSystem
    {
        Sprite = ArtLibrary.LoadSprite("UI/Icons/Star"),
        SortingLayer = SortingLayer.ForeGround,
        Loop = true,
        WorldSpace = true,
        EmissionRate = 90,
        StartLifetime = (0.6f, 1),
        StartSpeed = (0, 0.8f),
        StartSize = (0.5f, 1),
        StartAngle = (0, 360),
    }).Node;

    private static Node BuildDeliverTips()
    {
        var root = new Node("DeliverTips");
        root.CreateChild("Pointer").AddComponent(
            new SpriteRenderer { Sprite = ArtLibrary.LoadSprite(ArtFolder + "Pointer"), SortingLayer = SortingLayer.ForeGround });
        root.AddComponent(new ClipPlayer(new AnimationClip("Bob", loop: true).Y("Pointer", (0, 0.5f), (0.35f, 1), (0.7f, 0.5f))));
        return root;
    }

    private static Node BuildZoneEdge()
    {
        var root = new Node("ZoneEdge");
        root.AddComponent(new MeshRenderer { Texture = Texture.White, Color = Color.FromRgb(0xF3E2FF), SortingLayer = SortingLayer.ForeGround });
        return root.AddComponent(new NineSlicedQuad { FillCenter = false }).Node;
    }

    private static SpriteRenderer Flat(string name) => new Node(name).AddComponent(new SpriteRenderer
    {
        Sprite = ArtLibrary.LoadSprite(ArtFolder + name),
        SortingLayer = SortingLayer.Ground,
        SortingOrder = ArrowOrder,
    });
}
