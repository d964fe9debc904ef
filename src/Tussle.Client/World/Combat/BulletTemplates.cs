/*
 * Registers builders for the models of bullets and summons, each under a path such as
 * AbRes/Bullet/bolt. A builder usually goes through a helper for its shape, such as Darting or
 * Placed, which picks the performer's settings and the pictures, then ends in Model, which joins
 * them under one root. Hook and Swarm make their own root and set no Colorizer. The pieces come
 * from CombatParts, whose sorting calls need a renderer on the very node they are given, so the
 * order of chained calls matters.
 */
using static Tussle.Client.World.CombatParts;

namespace Tussle.Client.World;

/// <summary>The models of what the roles fire and summon. A streak, halo or ring on each tells friend from foe.</summary>
internal static class BulletTemplates
{
    public static void Register()
    {
        Bullet("bolt", () => Darting("Arrow", 0.62f));
        Bullet("ricochet", () => Whirling("Star", 0.5f, -900));
        Bullet("long_shot", () => Darting("Arrow", 1.6f));
        Bullet("cork", () => Darting("Cork", 0.5f));
        Bullet("gust", () => Darting("Wave", 1.1f));
        Bullet("rivet", () => Darting("Shot", 0.32f));
        Bullet("rocket", () => Darting("Rocket", 0.6f));
        Bullet("stinger", () => Darting("Arrow", 0.4f));
        Bullet("bee", () => Upright("Bee", 0.5f, lift: 0));
        Bullet("pufferfish", () => Upright("Fish", 1, lift: 0.4f));
        Bullet("club", () => Whirling("Club", 0.8f, -1000));
        Bullet("card", () => Whirling("Card", 0.45f, -900));
        Bullet("bouncy_ball", () => Whirling("Ball", 0.6f, -500));
        Bullet("net", () => Whirling("Net", 1.5f, -240));
        Bullet("coal", () => Whirling("Coal", 0.6f, -400, ShadowType.Ellipse));
        Bullet("bomb", () => Whirling("Bomb", 0.65f, -360, ShadowType.Ellipse));
        Bullet("honey", () => Whirling("Pot", 0.6f, -420, ShadowType.Ellipse));
        Bullet("circus_ball", () => Whirling("Circus", 1.4f, -300, ShadowType.Ellipse));
        Bullet("hook", Hook);
        Bullet("boulder", () => Whirling("Rock", 1.1f, -240, ShadowType.Ellipse));
        Bullet("spit", () => Darting("Drop", 0.45f));
        Bullet("tower_shot", () => Whirling("Fireball", 0.6f, -400));

        Summon("turret", Turret);
        Summon("mine", () => Placed(0.95f, Picture("Mine", 0.7f).At(0, 0.12f)));
        Summon("top_hat", () => Placed(1, Picture("Hat", 0.8f).At(0, 0.3f).Bobbing(0.1f, 0.8f)));
        // Rising sorts its pieces in front of figures, so UnderFigures must come after it to put
        // the flames on the ground layer instead.
        Summon("fire_patch", () => Placed(3.3f, Picture("Scorch", 3.1f).Flat(), Rising("Flame", 22, 0.6f, 1.3f).UnderFigures()));
        Summon("embers", () => Placed(0.6f, Rising("Flame", 5, 0.36f, 0.16f).At(0, 0.1f).UnderFigures()));
        Summon("hornet", () => Flyer("Hornet", 0.85f));
        Summon("guard_bee", () => Flyer("Guard", 0.75f));
        Summon("swarm", Swarm);
        Summon("bubble", () => Placed(2.6f, Picture("Bubble", 2.8f).At(0, 0.35f).InFront()));
    }

    private static void Bullet(string name, Func<Node> build) => Templates.Register($"AbRes/Bullet/{name}", build);

    private static void Summon(string name, Func<Node> build) => Templates.Register($"AbRes/Summon/{name}", build);

    /// <summary>
    /// The mark must be a bare Picture: Colorize reads the SpriteRenderer from that very node, and
    /// a group, such as Bobbing returns, has none. It is also the root's first child, ahead of the
    /// parts.
    /// </summary>
    private static Node Model(EntityPerformer performer, Node campMark, params Node[] parts)
    {
        var root = Group("Model", [campMark, .. parts]);
        performer.Colorizer = root.Colorize(campMark);
        return root.AddComponent(performer).Node;
    }

    /// <summary>
    /// The streak trails behind the art: at size 0.62 it is 1.364 long and centred at -0.682, so
    /// its front end meets the model's origin.
    /// </summary>
    private static Node Darting(string art, float size)
    {
        return Model(new EntityPerformer(), Picture("Streak", 2.2f * size).At(-1.1f * size, 0), Picture(art, size).InFront());
    }

    /// <summary>
    /// Only the art spins; the halo is a separate child and keeps still. Spin is in degrees per
    /// second, so -900 is two and a half turns a second, and the sign sets the direction.
    /// </summary>
    private static Node Whirling(string art, float size, float spin, ShadowType shadow = ShadowType.None)
    {
        var performer = new EntityPerformer { DirMode = DirectionMode.None, Shadow = shadow };
        return Model(performer, Picture("Halo", 1.1f * size), Picture(art, size).InFront().Spinning(spin));
    }

    private static Node Upright(string art, float size, float lift)
    {
        var performer = new EntityPerformer { DirMode = DirectionMode.FlipX };
        return Model(performer, Picture("Halo", 1.1f * size).At(0, lift), Picture(art, size).At(0, lift).InFront());
    }

    /// <summary>
    /// The ring's width also sets BoundRadius, so resizing the ring changes both: the mine's 0.95
    /// gives 0.475. Rings wider than 2 are drawn with Rim, as the fire patch's 3.3 is, and one of
    /// exactly 2 still gets Shock.
    /// </summary>
    private static Node Placed(float ringSize, params Node[] parts)
    {
        var performer = new EntityPerformer { DirMode = DirectionMode.None, BoundRadius = ringSize / 2 };
        return Model(performer, Picture(ringSize > 2 ? "Rim" : "Shock", ringSize).Flat(), parts);
    }

    private static Node Flyer(string art, float size)
    {
        var performer = new EntityPerformer { DirMode = DirectionMode.FlipX };
        return Model(performer, Picture("Shock", 0.6f).Flat(), Picture(art, size).At(0, 0.55f).Bobbing(0.12f, 0.4f));
    }

    /// <summary>
    /// The spin sits on the inner group, so the bees circle while the node with the performer stays
    /// unturned. At 420 degrees a second a round takes about 0.86 seconds.
    /// </summary>
    private static Node Swarm()
    {
        var bees = Group("Bees", Picture("Bee", 0.3f).At(0.45f, 0).InFront(), Picture("Bee", 0.3f).At(-0.25f, 0.4f).InFront());
        bees.AddChild(Picture("Bee", 0.3f).At(-0.25f, -0.4f).InFront());
        return Group("Model", bees.Spinning(420)).AddComponent(new EntityPerformer { DirMode = DirectionMode.None }).Node;
    }

    private static Node Turret()
    {
        var gun = Picture("Gun", 1.1f).At(0, 0.62f);
        // Gun and stand keep the same default layer and order, so only this step in z sets them
        // apart in depth. It must follow At, which resets z to 0.
        gun.LocalPosition -= new Vector3(0, 0, 0.01f);

        // The gun is handed over as RotateNode and is also a child of the model below, so both
        // must refer to the same node.
        var performer = new RotateEntityPerformer { DirMode = DirectionMode.None, Shadow = ShadowType.Ellipse, RotateNode = gun };
        return Model(performer, Picture("Shock", 1.1f).Flat(), Picture("Stand", 1).At(0, 0.32f), gun);
    }

    /// <summary>
    /// The root comes first because AddLine hangs the line on it. TetherPerformer aims Line on each
    /// update without a null check, so it must be set here.
    /// </summary>
    private static Node Hook()
    {
        var root = Group("Model", Picture("Hook", 0.8f).At(0.25f, -0.1f).InFront());
        return root.AddComponent(new TetherPerformer { Line = root.AddLine(0.04f, Dust) }).Node;
    }
}
