/*
 * Builds the models of the objectives and registers each under its resource name. The builders
 * make the drawings, hand them to a performer that will move, tint or play them, and put both
 * together with Model. Both carts go through Cart, which adds the parts they share, and Gauge and
 * Fireworks serve several builders. Most parts are referenced twice, by the performer and by the
 * node tree, so a new part has to be added in both places.
 */
namespace Tussle.Client.World;

// The carts, zones, balls and bases that modes are played for.
internal static partial class PropTemplates
{
    private const string TrackRes = "AbRes/MapEntity/payload_track";
    private const string SparkleRes = "AbRes/Effect/pick_up";
    private const string CheerRes = "AbRes/Effect/goal";
    private const string BlastAudio = "AbRes/Audio/Role/blast_big";
    private const string FanfareAudio = "AbRes/Audio/Role/fanfare_blast";

    private static readonly Color AllyColor = Color.FromRgb(0x3FA9FF);
    private static readonly Color EnemyColor = Color.FromRgb(0xFF4F5E);

    // The radius of the dashed circle in the zone's floor drawing, in its pixels.
    private const float ZoneFloorRingPixels = 188;

    private static void RegisterObjectives()
    {
        // Cart gives this same path to its performer as TrackResPath, so the two must stay equal.
        Templates.Register(TrackRes, Track);
        // Builders that take the name use it to find their art, so renaming such an entry also
        // asks for a renamed drawing. Those that ignore it choose their own: two_way_target is
        // drawn with the art of dota_base.
        Add("MapEntity", _ => EscortCart(), "payload");
        Add("MapEntity", _ => BombCart(), "payload_two_way");
        Add("MapEntity", name => Model(new EscortCheckPointPerformer(), Floor(name).Node), "check_point");
        Add("MapEntity", EscortEnd, "escort_target");
        Add("MapEntity", _ => BombTarget(), "two_way_target");
        Add("MapEntity", CaptureZone, "ctrl_area");
        Add("MapEntity", FlagBase, "flag_base");
        Add("MapEntity", _ => Football(), "football");
        Add("MapEntity", BaseTower, "dota_base");
    }

    private static Node Track()
    {
        // One below FloorOrder, where gauges take one above and the zone's crystal two above, so
        // the track is drawn beneath them in the Ground layer.
        var renderer = new Node("Track").AddComponent(new MeshRenderer
        {
            SharedMaterial = new Material(Shader.Default, ArtLibrary.LoadTexture("Props/track")),
            SortingLayer = SortingLayer.Ground,
            SortingOrder = FloorOrder - 1,
        });
        renderer.Node.AddComponent(new GridPathMesh { Radius = 0.2f, UvScale = 2.5f });
        return renderer.Node.AddComponent(new CampColorizer { MatRenderers = [renderer] }).Node;
    }

    private static Node EscortCart()
    {
        var crystals = CombatParts.Group("Crystals", Crystal(-0.36f, 0.85f, 18), Crystal(0.36f, 0.85f, -18), Crystal(0, 1, 0));
        // The empty path means the node that holds the player, so the three crystals rock as one
        // group. The angle ends at 0, where it began, so the loop has no jump.
        var rattle = new AnimationClip("Rattle", loop: true).Angle("", (0, 0), (0.1f, 4), (0.3f, -4), (0.4f, 0));
        var cart = new EscortObjPerformer
        {
            MoveNode = CombatParts.Rising("Cloud", 6, 0.35f, 0.6f, CombatParts.Dust),
            MoveLightSprite = Drawing("light_go"),
            StopLightSprite = Drawing("light_stop"),
            CrystalAnims = crystals.AddComponent(new ClipPlayer(rattle) { PlayAutomatically = false }),
            CrystalEffectPath = SparkleRes,
            CheckPointEffect = CheerRes,
            FinishAudio1 = "AbRes/Audio/Role/whoosh",
            FinishAudio2 = "AbRes/Audio/Battle/pick_gem",
            FinishAudio3 = FanfareAudio,
        };
        // Cart knows only the parts common to both carts, so the dust has to be passed as an extra
        // node or it would not be in the model.
        return Cart(cart, crystals, cart.MoveNode);

        static Node Crystal(float x, float y, float angle)
        {
            var crystal = Picture("cart_crystal").Node.At(x, y);
            crystal.LocalAngle = angle;
            return crystal;
        }
    }

    private static Node BombCart()
    {
        var cart = new TwoWayEscortObjPerformer
        {
            Bomb = Picture("cart_bomb").Node.At(0, 1),
            FrontLightSprite = Drawing("light_go"),
            BackLightSprite = Drawing("light_stop"),
            ExplodeEffect = "AbRes/Weather/baozha",
            ExplodeTime = 2,
            ExplodeEffect2 = "AbRes/Effect/building_fall",
            ExplodeAudio = BlastAudio,
        };
        return Cart(cart, cart.Bomb);
    }

    /// <summary>
    /// Completes a cart whose performer has its own fields set already. The load must have been
    /// placed before the call, since only its depth is shifted here and its x and y are kept.
    /// </summary>
    private static Node Cart(PayloadPerformer cart, Node load, params Node[] more)
    {
        var body = Picture("payload").Node;
        // The opposite sign to the light's depth below: the light lies in front of the body, the
        // load behind it, as if standing inside the cart.
        load.LocalPosition -= new Vector3(0, 0, OverlayDepth);
        cart.Light = Picture("light_go");
        // As a child of the body the light moves with it, and so it is not listed for Model.
        body.AddChild(cart.Light.Node).LocalPosition = new Vector3(0, 0.36f, OverlayDepth);

        cart.BoundRadius = 4;
        cart.TrackResPath = TrackRes;
        cart.AreaNode = Floor("zone_ring").Node;
        cart.Colorizer = AddCampOverlay(body, "payload");
        return Model(cart, [cart.AreaNode, load, body, .. more]);
    }

    private static Node EscortEnd(string name)
    {
        var end = new EscortEndPerformer { BoundRadius = 2, ActivePs = Fireworks(count: 40, reach: 3) };
        return Model(end, Floor(name).Node, end.ActivePs.Node);
    }

    private static Node BombTarget()
    {
        var keep = Picture("dota_base").Node;
        var end = new TwoWayEscortEndPerformer { BoundRadius = 3, Root = keep, Colorizer = AddCampOverlay(keep, "dota_base") };
        return SeenThroughFromBehind(Model(end, keep));
    }

    private static Node CaptureZone(string name)
    {
        // The floor stands in the ring's node, which is fitted to the zone's radius, so that its dashed circle is drawn
        // where the zone's capture ends in every zone, whatever its size.
        var floor = Floor(name + CampSuffix);
        // Brings the dashed circle to a diameter of 1. At 100 pixels per unit, for example, it
        // would be 376 / 100 = 3.76 wide, and the scale 100 / 376 makes that 1. The share rings
        // are made at size 1 too, so one scale on their common node fits all three.
        floor.Node.LocalScale = new Vector3(Sprite.DefaultPixelsPerUnit / (2 * ZoneFloorRingPixels));
        // The crystal floats over the zone's middle, where heroes stand to take it: it lies under them, over the zone's rings, so
        // that a hero just behind it is never hidden by it.
        var crystal = Picture("zone_crystal");
        crystal.SortingLayer = SortingLayer.Ground;
        crystal.SortingOrder = FloorOrder + 2;
        // The track is addressed by the crystal's node name below the beacon, so the player has to
        // sit on the beacon. The triggers further down refer to the clips by the names given here,
        // Neutral and Taken.
        var hover = new AnimationClip("Neutral", loop: true)
            .Y(crystal.Node.Name, (0, 0), (1, 0.1f, Ease.InOutSine), (2, 0, Ease.InOutSine));
        var soar = new AnimationClip("Taken", loop: true)
            .Y(crystal.Node.Name, (0, 0.2f), (0.5f, 0.4f, Ease.InOutSine), (1, 0.2f, Ease.InOutSine));
        var beacon = CombatParts.Group("Beacon", crystal.Node.At(0, 0.7f));

        var zone = new CtrlAreaPerformer
        {
            BoundRadius = 4,
            Colorizer = floor.Node.AddComponent(new CampColorizer { Sprites = [floor, crystal] }),
            OccupyingNode = Floor("timer_ring").Node,
            SelfRatio = Gauge("share_ring", AllyColor, size: 1),
            EnemyRatio = Gauge("share_ring", EnemyColor, size: 1),
            CrystalAnim = beacon.AddComponent(new StatePlayer(hover, soar).WithTrigger("state1", "Neutral").WithTrigger("state2", "Taken")),
            ActivePs = Fireworks(count: 16, reach: 2),
            ActiveLoopNode = CombatParts.Rising("Spark", 8, 0.3f, 2.4f),
            FinishPs = Fireworks(count: 60, reach: 4),
            FinishAudio = FanfareAudio,
        };
        zone.FinishPs.Duration = 1;
        // The share rings lie beside the floor in one group, so that fitting the group to the zone
        // fits them as well. The timer ring stays outside it and is passed to Model by itself.
        zone.AreaNode = CombatParts.Group("Area", floor.Node, zone.SelfRatio.Node, zone.EnemyRatio.Node);
        // Under the heroes who stand on it, the crystal fades so that their names and bars read over it.
        beacon.AddComponent(new FadeUnderHeroes { Sprites = [crystal] });
        return Model(zone, zone.AreaNode, zone.OccupyingNode, beacon, zone.ActivePs.Node, zone.ActiveLoopNode, zone.FinishPs.Node);
    }

    private static Node FlagBase(string name)
    {
        var floor = Floor(name + CampSuffix);
        var stand = new FlagBasePerformer { BoundRadius = 3, Colorizer = Tint(floor), DeliverTipsRes = "AbRes/Effect/deliver_tips" };
        return Model(stand, floor.Node);
    }

    private static Node Football()
    {
        var ball = Picture("ball").Node.At(0, 0.4f);
        var sphere = ball.CreateChild("Sphere");
        // This query adds a child each time it is run through, so it must be enumerated just once,
        // as the spread below does. The patches hang on the ball and not on the sphere, so they do
        // not inherit the turn of RotNode.
        var patches = Enumerable.Range(0, BallPatches.Count).Select(_ => ball.AddChild(Picture("ball_patch").Node));
        ball.AddComponent(new BallPatches { Sphere = sphere, Patches = [.. patches] });
        return Model(new BallPerformer { Shadow = ShadowType.Ellipse, RotNode = sphere }, ball);
    }

    private static Node BaseTower(string name)
    {
        // The body is the FloatNode and also the child of the HeightNode, so that both movements
        // add up without overwriting each other. Model gets only the HeightNode, which already
        // brings the body along.
        var body = Picture(name).Node;
        var tower = new BaseTowerPerformer
        {
            BoundRadius = 3,
            Colorizer = AddCampOverlay(body, name),
            FloatNode = body,
            HeightNode = CombatParts.Group("Height", body),
            MoveNode = CombatParts.Rising("Cloud", 12, 0.6f, 0.9f, CombatParts.Dust).At(0, -0.4f),
            ExplodeAudio = BlastAudio,
        };
        return SeenThroughFromBehind(Model(tower, tower.HeightNode, tower.MoveNode));
    }

    private static ParticleSystem Fireworks(int count, float reach)
    {
        // Relies on Scatter putting the particle system on the very node that it returns;
        // otherwise the next line would fail on null.
        var stars = CombatParts.Scatter("Star", count, 0.4f, reach).At(0, 0.7f).GetComponent<ParticleSystem>()!;
        // Without this the burst would go off as soon as the model is shown, and not when the
        // performer plays it.
        stars.PlayOnShow = false;
        return stars;
    }

    private static FilledQuad Gauge(string art, Color color, float size)
    {
        var node = new Node("Gauge") { LocalScale = new Vector3(size) };
        node.AddComponent(new MeshRenderer
        {
            Texture = ArtLibrary.LoadTexture($"Props/{art}"),
            Color = color,
            SortingLayer = SortingLayer.Ground,
            SortingOrder = FloorOrder + 1,
        });
        // Starts empty, so nothing of the ring shows until a performer sets the fill.
        return node.AddComponent(new FilledQuad { FillAmount = 0, StartAngle = 90 });
    }

    /// <summary>
    /// Gives the bare sprite without a node, for performers that hold several pictures for one
    /// renderer, such as the go and stop lights of a cart. The result may be null.
    /// </summary>
    private static Sprite? Drawing(string name) => ArtLibrary.LoadSprite($"Props/{name}");
}
