/*
 * Registers the effects of hits, attacks, skills and areas under AbRes/Effect/ paths. Effect
 * covers the plain case, a named group of freshly made parts, and Swing adds an AnimSpeedCtrl to a
 * single flash. Effects whose root needs another component, such as the flame beam, the thread
 * link and the landing mark, go to Templates directly. Flash and Scatter burst once and die away,
 * while Picture, Rising and Jet go on until the effect is taken away.
 */
using static Tussle.Client.World.CombatParts;

namespace Tussle.Client.World;

/// <summary>The effects of attacks and skills. Those of an area are one cell across, and are scaled to it.</summary>
internal static class StrikeTemplates
{
    /// <summary>
    /// Scatter passes this very array on as the palette, so changing an entry at run time would
    /// reach every confetti effect that shares it.
    /// </summary>
    private static readonly Color[] Party = [Gold, Pink, Water, Mint];

    public static void Register()
    {
        RegisterHits();
        RegisterAttacks();
        RegisterAreas();

        Effect("knock_out", () => [Scatter("Cloud", 8, 0.6f, 0.9f).At(0, 0.5f), Scatter("Star", 5, 0.36f, 1.4f).At(0, 0.7f)]);
        // Flash comes sorted in front of figures; Flat, called after it, moves the ring to the
        // ground, while the sparks stay in front.
        Effect("rebirth", () => [Flash("Shock", 2.2f, 0.5f, Gold).Flat(), Scatter("Spark", 14, 0.45f, 1.3f, Gold, Dust).At(0, 0.7f)]);
        Effect("healed", () => [Scatter("Plus", 6, 0.36f, 0.9f).At(0, 0.8f)]);
        Effect("confetti_puff", () => [Scatter("Cloud", 6, 0.7f, 0.6f), Scatter("Confetti", 16, 0.2f, 1.4f, Party)]);
        Effect("scrap_burst", () => [Scatter("Cloud", 6, 0.6f, 0.7f, Smoke).At(0, 0.4f), Scatter("Gear", 5, 0.35f, 1.3f).At(0, 0.4f)]);
        Effect("bubble_pop", () => [Flash("Shock", 2.8f, 0.2f, Water), Scatter("Drop", 10, 0.22f, 1.8f, Water)]);
    }

    private static void RegisterHits()
    {
        Effect("hit_spark", () => [Flash("Burst", 0.6f, 0.16f), Scatter("Spark", 4, 0.22f, 0.6f, Gold)]);
        Effect("hit_ricochet", () => [Flash("Spark", 0.9f, 0.16f), Scatter("Spark", 6, 0.24f, 0.8f, Water)]);
        Effect("hit_sting", () => [Flash("Spark", 0.7f, 0.16f, Gold), Scatter("Drop", 3, 0.16f, 0.5f, Gold)]);
        Effect("hit_star", () => [Flash("Burst", 0.6f, 0.16f), Scatter("Star", 3, 0.24f, 0.8f)]);
        Effect("hit_punch", () => [Flash("Burst", 0.9f, 0.18f), Scatter("Spark", 5, 0.26f, 0.8f)]);
        // A flash starts at 0.35 of its size and is full after 0.4 of its life: this Burst grows
        // from 0.49 to 1.4 in about 0.1 of its 0.24 seconds.
        Effect("hit_heavy", () => [Flash("Burst", 1.4f, 0.24f), Flash("Shock", 1.8f, 0.24f), Scatter("Star", 5, 0.3f, 1.3f)]);
        Effect("hit_crit", () => [Flash("Fireball", 1.1f, 0.2f), Scatter("Spark", 8, 0.34f, 1.2f, Gold)]);
        Effect("splash", () => [Flash("Shock", 0.9f, 0.22f, Water), Scatter("Drop", 7, 0.22f, 0.9f, Water)]);
    }

    private static void RegisterAttacks()
    {
        Effect("muzzle_flash", () => [Flash("Burst", 0.5f, 0.1f).At(0.25f, 0)]);
        Effect("muzzle_blast", () => [Flash("Burst", 1.3f, 0.2f), Flash("Wave", 1.8f, 0.3f, Water), Scatter("Cloud", 5, 0.4f, 0.8f)]);
        Effect("dash_wave", () => [Picture("Wave", 1.7f).At(0.5f, 0).InFront()]);
        Effect("dash_streak", () => [Picture("Streak", 1.6f, Dust).At(-0.9f, 0).Flat(), Rising("Cloud", 14, 0.35f, 0.1f, Dust).At(-0.5f, 0)]);
        Effect("steam_spray", () => [Jet("Cloud", 26, 1, 10, Color.White.WithAlpha(0.55f))]);

        Swing("swing_short", Color.White);
        Swing("swing_heavy", Gold);
        Swing("swing_long", Color.FromRgb(0xBDF6FF));

        Templates.Register("AbRes/Effect/flame_beam", BuildFlameBeam);
        // AddLine puts the LinkEffect on the group and returns that component, so Node leads back
        // to the root to register. The line is 0.08 wide inside a dark outline of 0.14.
        Templates.Register("AbRes/Effect/thread_link", () => Group("Link", Rising("Spark", 8, 0.3f, 0.2f, Pink)).AddLine(0.08f, Pink).Node);
    }

    /// <summary>
    /// Sizes here are mostly fractions of the area, not cells on the map: at a scale of 4, a rock
    /// of 0.07 comes to 0.28. A reach near 0.5 carries pieces from the middle to about the edge.
    /// </summary>
    private static void RegisterAreas()
    {
        Effect("gust_ring", () => [Flash("Whirl", 2.6f, 0.4f).Flat()]);
        // The rocks start 0.28 above the middle and fly about 0.17, so they end at heights of
        // roughly 0.11 to 0.45, within the upper half of the cell.
        Effect("quake_sector", () => [Flash("Quake", 1, 0.55f).Flat(), Scatter("Rock", 9, 0.05f, 0.17f).At(0, 0.28f)]);
        Effect("ground_slam", () =>
            [Flash("Cracks", 1, 1.1f).Flat(), Flash("Shock", 1, 0.35f), Scatter("Cloud", 12, 0.16f, 0.5f, Dust), Scatter("Rock", 10, 0.07f, 0.55f)]);
        Effect("bomb_blast", () => [Scatter("Cloud", 7, 0.3f, 0.42f, Smoke), Flash("Shock", 1, 0.25f, Dust), Flash("Burst", 0.85f, 0.24f)]);
        Effect("fire_blast", () => [Flash("Scorch", 0.9f, 0.7f).Flat(), Flash("Fireball", 0.8f, 0.26f), Scatter("Flame", 7, 0.22f, 0.5f)]);
        Effect("honey_splat", () => [Flash("Splat", 1, 0.9f).Flat(), Scatter("Drop", 8, 0.12f, 0.55f, Gold)]);
        Effect("confetti_blast", () =>
            [Flash("Shock", 1, 0.35f, Pink), Flash("Burst", 0.6f, 0.25f), Scatter("Confetti", 40, 0.06f, 0.6f, Party), Scatter("Star", 6, 0.1f, 0.5f)]);
        Effect("heal_burst", () => [Flash("Shock", 1, 0.6f, Mint).Flat(), Scatter("Plus", 16, 0.05f, 0.45f)]);
        Effect("whirlpool", () => [Flash("Whirl", 1, 1.9f).Flat().Spinning(260)]);
        // Being a Picture, the quilt does not fade; at 8 degrees a second it takes 45 seconds to
        // turn once.
        Effect("quilt_aura", () => [Picture("Quilt", 1).Flat().Spinning(8)]);

        Templates.Register("AbRes/Effect/landing_mark", BuildLandingMark);
    }

    private static void Effect(string name, Func<Node[]> parts) => Templates.Register($"AbRes/Effect/{name}", () => Group(name, parts()));

    // A swing is drawn with a reach of 1, and scaled to the weapon's.
    private static void Swing(string name, Color color)
    {
        // The flash is 2 across and centred on the root, which gives the reach of 1 to either
        // side.
        Templates.Register($"AbRes/Effect/{name}", () => Group(name, Flash("Swing", 2, 0.2f, color)).AddComponent<AnimSpeedCtrl>().Node);
    }

    private static Node BuildFlameBeam()
    {
        // Jet sets no lifetime for its pieces, so its particle system is passed to the performer
        // in ModifyLifeTime. Jet puts that system on the node it returns, which is why the lookup
        // below cannot come back null.
        var flames = Jet("Fireball", 55, 1, 14, Color.White);
        var emitter = new WeaponEmitPerformer { ExtraLen = 0.3f, ModifyLifeTime = [flames.GetComponent<ParticleSystem>()!] };
        return Group("Beam", flames).AddComponent(emitter).Node;
    }

    private static Node BuildLandingMark()
    {
        // Spinning returns the picture's own node, so Colorize still finds the SpriteRenderer on
        // it; wrapping the mark in a group first would break that.
        var mark = Picture("Mark", 1).Flat().Spinning(60);
        return Group("Landing", mark).Colorize(mark).Node;
    }
}
