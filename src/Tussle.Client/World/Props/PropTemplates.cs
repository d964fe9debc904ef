namespace Tussle.Client.World;

/// <summary>The models of pick-ups, fixtures, mode objects, monsters and weather hazards. Their drawings are in content/art/Props.</summary>
internal static partial class PropTemplates
{
    private const string CampSuffix = "_camp";
    private const string DownedGravePath = "AbRes/MapEntity/downed_grave_{0}";
    private const int FloorOrder = 10;
    private const string KnockoutTheme = "frost";
    private const float ItemLift = 0.06f;
    private const float MonsterSquash = 0.05f;
    private const float MonsterBeat = 9;
    private const float OverlayDepth = -0.001f;

    /// <summary>
    /// How far back a grave is drawn, as if it stood a cell further north: lower than a hero, it lies where the living walk, and
    /// a hero standing at it is drawn in front of it.
    /// </summary>
    private const float GraveSetBack = SceneUtility.SceneScaleY2Z;

    [ModuleInitializer]
    internal static void Register()
    {
        Add("MapEntity", PickUp, "heal_pack", "speed_boots", "shield_charm", "power_fruit", "energy_orb", "crystal");
        Add("MapEntity", PickUp, "fairy_lantern", "decoy_charm");
        Add("MapEntity", Carried, "artifact_crown", "hen", "rugby");
        Add("MapEntity", Standing, "parachute", "crate", "scarecrow", "windmill");
        Add("MapEntity", Turning, "windmill_sail");
        Add("MapEntity", Grave, "grave_0", "grave_1", "grave_2", "grave_3");
        Add("MapEntity", Flat, "raft", "boss_point");

        // The ice that crumbles under a knock-out turns into the frost pit and is drawn as the map's own pits are, so that the ice
        // beside it shows its edge and the hole cannot be taken for open sea.
        Add("MapEntity", _ => Model(new EntityPerformer { BoundRadius = 2 }, GroundTemplates.Pit(KnockoutTheme)), "broken_ice");
        Add("MapEntity", Zone, "football_goal", "rugby_goal");
        Add("MapEntity", DownedMarker, "downed_marker");
        Add("MapEntity", name => Picture(name["downed_".Length..]).Node, "downed_grave_0", "downed_grave_1", "downed_grave_2", "downed_grave_3");
        Add("MapEntity", Owned, "flag", "dota_tower", "dota_keep");
        Add("MapEntity", Nest, "nest");
        Add("MapEntity", _ => TwoStates(new ComStatePerformer { BindCom = nameof(ComArea) }, Floor("spikes_down"), Floor("spikes_up")), "spikes");
        Add("MapEntity", _ => TwoStates(new SwitchPerformer(), Floor("switch_off"), Floor("switch_on")), "switch");
        Add("MapEntity", _ => TwoStates(new TriggerPerformer(), Picture("gate_shut"), Floor("gate_open")), "gate");
        RegisterMapObjects();
        RegisterObjectives();

        Add("Monster", Monster, "slime", "slime_big", "bat", "beetle", "spitter", "golem", "golem_king", "frost_colossus");
        Add("Monster", Monster, "fairy", "decoy");
        Add("Monster", Soldier, "soldier", "stray_golem");
        Add("Monster", Item, "ghost_0", "ghost_1", "ghost_2", "ghost_3", "ghost_end");

        Add("Weather", Flat, "lightning");
        Add("Weather", name => Model(new EntityPerformer(), Squashing(Picture(name).Node)), "tornado");
    }

    private static void Add(string folder, Func<string, Node> build, params string[] names)
    {
        foreach (var name in names)
        {
            Templates.Register($"AbRes/{folder}/{name}", () => build(name));
        }
    }

    private static Node Item(string name) => Model(
        new EntityPerformer { Shadow = ShadowType.Ellipse },
        Picture(name).Node.AddComponent(new Bobbing { Lift = ItemLift }).Node);

    private static Node PickUp(string name) => UnderDownedGraves(Item(name));

    /// <summary>A model of something that lies on the ground to be picked up, drawn behind a downed player's grave that it lies on.</summary>
    private static Node UnderDownedGraves(Node model)
    {
        model.AddComponent(new BehindDownedGraves { Sprites = [.. model.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)] });
        return model;
    }

    private static Node Standing(string name) => Model(new EntityPerformer { BoundRadius = 2 }, Picture(name).Node);

    private static Node Grave(string name) => Model(new EntityPerformer { BoundRadius = 2 }, SetBack(Picture(name).Node));

    private static Node SetBack(Node grave)
    {
        grave.LocalPosition = new Vector3(0, 0, GraveSetBack);
        return grave;
    }

    // Lies on the ground and turns with its entity.
    private static Node Turning(string name)
    {
        var performer = new EntityPerformer { BoundRadius = 2 };
        var model = Model(performer, Floor(name).Node);
        performer.DirMode = DirectionMode.Rotate;
        return model;
    }

    private static Node Flat(string name) => Model(new EntityPerformer { BoundRadius = 2 }, Floor(name).Node);

    private static Node Zone(string name)
    {
        var floor = Floor(name + CampSuffix);
        return Model(new EntityPerformer { BoundRadius = 3, Colorizer = Tint(floor) }, floor.Node);
    }

    // A downed player's grave in that player's skin, over the camp's ring, and a ring that fills while a team-mate
    // rescues. The grave is a bare picture, since the marker's performer must be its entity's only one.
    private static Node DownedMarker(string name)
    {
        var floor = Floor(name + CampSuffix);
        var grave = SetBack(new Node("Grave"));
        var rescue = Gauge("timer_ring", CombatParts.Gold, 2.4f);
        var downed = new DyingPlayerPerformer
        {
            BoundRadius = 3,
            Colorizer = Tint(floor),
            GraveNode = grave,
            Ring = floor,
            GravePath = DownedGravePath,
            ProgressNode = rescue.Node,
            Ratio = rescue,
        };
        rescue.Node.SetActive(false);
        return Model(downed, floor.Node, grave, rescue.Node);
    }

    private static Node Owned(string name)
    {
        var body = Picture(name).Node;
        return SeenThroughFromBehind(Model(new EntityPerformer { BoundRadius = 3, Colorizer = AddCampOverlay(body, name) }, body));
    }

    /// <summary>A model that may hide a hero standing behind it: its drawings fade while the own hero does.</summary>
    private static Node SeenThroughFromBehind(Node model)
    {
        model.AddComponent(new SeeThroughWhileBehind { Sprites = [.. model.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)] });
        return model;
    }

    // Drawn large to stay sharp, and shrunk to one cell, which the record's scale then multiplies.
    private static Node Nest(string name)
    {
        const float DrawnCells = 5;
        var lining = Floor(name + CampSuffix);
        var drawing = Floor(name).Node;
        drawing.AddChild(lining.Node);
        drawing.LocalScale = new Vector3(1 / DrawnCells);

        var scaled = new Node("Scaled");
        scaled.AddChild(drawing);
        return Model(new EntityPerformer { BoundRadius = 3, Colorizer = Tint(lining), ExtScaleNode = scaled }, scaled);
    }

    private static Node TwoStates(StateNodePerformer performer, SpriteRenderer first, SpriteRenderer second)
    {
        performer.StateNodes = [first.Node, second.Node];
        return Model(performer, first.Node, second.Node);
    }

    private static Node Monster(string name) => Creature(Picture(name).Node, colorizer: null);

    private static Node Soldier(string name)
    {
        var body = Picture(name).Node;
        return Creature(body, AddCampOverlay(body, name));
    }

    /// <summary>
    /// A creature of the field. A golem or a colossus is taller and wider than a hero and hid the own hero standing just behind
    /// it, her name and bar over it then reading as its own, so a creature is seen through while she stands behind it.
    /// </summary>
    private static Node Creature(Node body, CampColorizer? colorizer)
    {
        var performer = new MonsterPerformer { BoundRadius = 2, Shadow = ShadowType.Ellipse, Colorizer = colorizer };
        var model = Model(performer, Squashing(body));
        performer.DirMode = DirectionMode.FlipX;
        return SeenThroughFromBehind(model);
    }

    private static Node Model(EntityPerformer performer, params Node[] parts)
    {
        var root = new Node("Prop");
        foreach (var part in parts)
        {
            root.AddChild(part);
        }

        performer.DirMode = DirectionMode.None;
        return root.AddComponent(performer).Node;
    }

    private static Node Squashing(Node body) =>
        body.AddComponent(new Bobbing { Squash = MonsterSquash, RadiansPerSecond = MonsterBeat }).Node;

    private static CampColorizer AddCampOverlay(Node body, string name)
    {
        var overlay = Picture(name + CampSuffix);
        body.AddChild(overlay.Node);
        overlay.Node.LocalPosition = new Vector3(0, 0, OverlayDepth);
        return Tint(overlay);
    }

    private static CampColorizer Tint(SpriteRenderer sprite) => sprite.Node.AddComponent(new CampColorizer { Sprites = [sprite] });

    private static SpriteRenderer Picture(string name) =>
        new Node(name).AddComponent(new SpriteRenderer { Sprite = Drawing(name) });

    private static SpriteRenderer Floor(string name)
    {
        var picture = Picture(name);
        picture.SortingLayer = SortingLayer.Ground;
        picture.SortingOrder = FloorOrder;
        return picture;
    }
}
