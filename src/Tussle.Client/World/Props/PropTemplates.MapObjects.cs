/*
 * Builds the models of spawners, supply boxes, skill pick-ups, carried items and unlock signs. A
 * builder first makes the drawings, then gives the performer references to those same nodes, and
 * at last hands performer and nodes to Model. A node that is set on the performer but left out of
 * the model's tree would be changed without being seen.
 */
namespace Tussle.Client.World;

// The things on a map that show a state: progress, a skill, a fall.
internal static partial class PropTemplates
{
    private const int SkillLevels = 3;
    private const float SkillIconCells = 0.72f;

    private static void RegisterMapObjects()
    {
        Add("MapEntity", Spawner, "spawner");
        Add("MapEntity", SupplyBox, "supply_box");
        Add("MapEntity", _ => SkillItem(), "skill_item");
        Add("MapEntity", UnlockNotice, "born_point_unlock");
    }

    private static Node Spawner(string name)
    {
        var spawner = new SpawnerPerformer { BoundRadius = 2, Ratio = Gauge("timer_ring", CombatParts.Gold, 1.25f), SpawnEffect = SparkleRes };
        return Model(spawner, Floor(name).Node, spawner.Ratio.Node);
    }

    private static Node SupplyBox(string name)
    {
        var gauge = Gauge("timer_ring", CombatParts.Gold, 2);
        var box = new SupplyBoxPerformer
        {
            BoundRadius = 2,
            ProgressNode = gauge.Node,
            Ratio = gauge,
            SpawnEffect = SparkleRes,
        };
        return Model(box, Picture(name).Node, gauge.Node);
    }

    private static Node SkillItem()
    {
        var icon = new Node("Icon") { LocalPosition = new Vector3(0, 0, OverlayDepth) }.AddComponent(new SpriteRenderer());
        // The width of one skill icon stands for all that are shown later; without that icon the
        // width counts as 1. An icon 2 cells wide gets the scale 0.72 / 2 = 0.36.
        var iconCells = IconSpriteManager.Get(IconSpriteType.Skill, 10)?.Texture.Width / SceneUtility.PixPerUnit ?? 1;
        icon.Node.LocalScale = new Vector3(SkillIconCells / iconCells);

        var item = new SkillItemPerformer
        {
            Shadow = ShadowType.Ellipse,
            Spr = icon,
            NormalSkillObj = Picture("skill_frame").Node,
            UltimateSkillObj = Picture("ultimate_frame").Node,
            LvlNodes = [.. Enumerable.Range(1, SkillLevels).Select(Pips)],
        };
        var badge = CombatParts.Group("Badge", [item.NormalSkillObj, item.UltimateSkillObj, icon.Node, .. item.LvlNodes]);
        return UnderDownedGraves(Model(item, badge.At(0, 0.5f).Bobbing(ItemLift, period: 1.4f)));
    }

    private static Node Pips(int level)
    {
        // Centres the row: level 3 gives x = -0.2, 0 and 0.2, level 2 gives -0.1 and 0.1.
        var pips = Enumerable.Range(0, level).Select(i => Picture("level_pip").Node.At(0.2f * (i - ((level - 1) / 2f)), 0.52f));
        return CombatParts.Group($"Level{level}", [.. pips]);
    }

    private static Node Carried(string name)
    {
        var picture = Picture(name);
        var item = new CarryItemPerformer
        {
            Shadow = ShadowType.Ellipse,
            DropStateNode = CombatParts.Rising("Spark", 10, 0.25f, 0.3f, CombatParts.Gold),
            DropEndEffect = SparkleRes,
            Picture = picture,
        };
        // Bobbing overwrites its node's local position and scale at each update, so an offset set
        // on the picture itself would be lost. The picture moves between 0 and twice ItemLift.
        return Model(item, picture.Node.AddComponent(new Bobbing { Lift = ItemLift }).Node, item.DropStateNode);
    }

    private static Node UnlockNotice(string name)
    {
        var sign = Picture(name).Node;
        return Model(new BornPointUnlockPerformer { BoundRadius = 2, NotifyNode = sign }, sign);
    }
}
