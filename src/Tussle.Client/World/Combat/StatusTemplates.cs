/*
 * Registers what is shown on a figure for buffs and crystals, under AbRes/Effect/buff_ and
 * AbRes/Effect/crystal_ paths. Buff groups its parts and adds a BuffEffect that holds the attach
 * position, while Crystal makes a plain group of one part. The trophy is registered directly, as
 * its root needs a performer that knows its text.
 */
using static Tussle.Client.World.CombatParts;

namespace Tussle.Client.World;

/// <summary>What shows on a figure for as long as a buff of a role, or a crystal, holds.</summary>
internal static class StatusTemplates
{
    public static void Register()
    {
        Buff("revival", AttachPos.Center, () => [Picture("Ward", 1.9f).InFront(), Rising("Spark", 6, 0.3f, 0.6f, Gold)]);
        Buff("rising", AttachPos.Center, () => [Rising("Flame", 20, 0.55f, 0.55f), Rising("Feather", 4, 0.45f, 0.7f)]);
        Buff("resting", AttachPos.Center, () => [Rising("Plus", 4, 0.26f, 0.45f)]);
        Buff("stunned", AttachPos.Head, () => [Orbit("Star", 0.32f, 360)]);
        Buff("slowed", AttachPos.Foot, () => [Picture("Whirl", 1.2f).Flat().Spinning(-120)]);
        Buff("tailwind", AttachPos.Foot, () => [Rising("Wind", 5, 0.42f, 0.45f).At(0, 0.2f)]);
        Buff("guard", AttachPos.Center, () => [Orbit("Shield", 0.38f, 140)]);
        Buff("burning", AttachPos.Foot, () => [Licking("Flame", 8, 0.36f, 0.3f).At(0, 0.25f)]);
        Buff("darning", AttachPos.Foot, () => [Rising("Plus", 1.2f, 0.2f, 0.45f).At(0, 0.4f)]);
        Buff("quick_stitch", AttachPos.Foot, () => [Rising("Spark", 3, 0.28f, 0.45f, Gold).At(0, 0.3f)]);
        Buff("patched", AttachPos.Center, () => [Orbit("Patch", 0.34f, 160)]);
        Buff("tangled", AttachPos.Foot, () => [Picture("Tangle", 0.9f).At(0, 0.12f).InFront()]);
        Buff("plating", AttachPos.Center, () => [Picture("Gear", 0.3f).At(-0.5f, 0.35f).InFront().Spinning(90)]);
        Buff("netted", AttachPos.Center, () => [Picture("Net", 1.4f).InFront()]);
        Buff("honeyed", AttachPos.Foot, () => [Picture("Splat", 1.2f).Flat(), Rising("Drop", 3, 0.18f, 0.35f, Gold)]);
        Buff("pollen", AttachPos.Head, () => [Picture("Flower", 0.36f).At(0.5f, -0.1f).InFront().Spinning(60)]);

        Crystal("bubble", () => Picture("Bubble", 1.7f).InFront());
        // Bobbing must come last: it returns a new group without a renderer, on which InFront
        // would fail. Spinning returns the node it was given, so it may stand anywhere in a chain.
        Crystal("feather", () => Picture("Feather", 0.36f).At(-0.6f, 0.3f).InFront().Bobbing(0.1f, 1.4f));
        Crystal("hourglass", () => Picture("Hourglass", 0.32f).At(0.6f, 0.3f).InFront().Bobbing(0.1f, 1.6f));
        Crystal("fury", () => Rising("Spark", 9, 0.34f, 0.5f, Color.FromRgb(0xFF4F5E)));
        Crystal("campfire", () => Picture("Hearth", 1).Flat().Spinning(12));
        Templates.Register("AbRes/Effect/crystal_trophy", BuildTrophy);
    }

    /// <summary>
    /// The parts come from a function so that each build makes new nodes; a ready array would hand
    /// the same nodes to every build. Their offsets count from the group: burning's flames start
    /// 0.25 above it.
    /// </summary>
    private static void Buff(string name, AttachPos pos, Func<Node[]> parts)
    {
        Templates.Register($"AbRes/Effect/buff_{name}", () => Group(name, parts()).AddComponent(new BuffEffect { Pos = pos }).Node);
    }

    private static void Crystal(string name, Func<Node> part) => Templates.Register($"AbRes/Effect/crystal_{name}", () => Group(name, part()));

    // Each piece turns back as fast as the ring turns, and so stays upright.
    private static Node Orbit(string art, float size, float speed)
    {
        Node Piece(float x, float y) => Picture(art, size).At(x, y).InFront().Spinning(-speed);

        // The three places lie about 0.55 from the middle and 120 degrees apart, which keeps the
        // ring even. A speed of 360 is one round a second, and 140 takes about 2.6 seconds.
        return Group("Orbit", Piece(0.55f, 0), Piece(-0.28f, 0.48f), Piece(-0.28f, -0.48f)).Spinning(speed);
    }

    private static Node BuildTrophy()
    {
        var root = Group("Trophy", Picture("Trophy", 0.45f).InFront());
        // The count is a child of its own, on the ForeGround layer, down and to the right of the
        // trophy's middle. The performer gets the TextMesh itself, not its node.
        var count = root.CreateChild("Count").At(0.2f, -0.12f).AddComponent(new TextMesh { SortingLayer = SortingLayer.ForeGround });
        return root.AddComponent(new CrystalAttrLvlPerformer { Text = count }).Node;
    }
}
