/*
 * Registers, under resource paths, the functions that build the effects of pick-ups, weather,
 * monsters and mode objects. Register hands each recipe to Effect or Buff, which complete the path
 * and wrap the recipe so that its parts are grouped under one node. The parts are made when the
 * registered function runs, not at registration, so each run builds its own nodes.
 */
using static Tussle.Client.World.CombatParts;

namespace Tussle.Client.World;

/// <summary>The effects of pick-ups, weather, monsters and mode objects.</summary>
internal static class MapEffectTemplates
{
    private static readonly Color Red = Color.FromRgb(0xFF4F5E);
    private static readonly Color Violet = Color.FromRgb(0xB66BFF);
    private static readonly Color Wood = Color.FromRgb(0xE0A060);
    private static readonly Color[] Party = [Gold, Pink, Water, Mint];

    public static void Register()
    {
        Buff("buff_power", AttachPos.Center, () => [Rising("Chevrons", 4, 0.4f, 0.5f, Red), Rising("Spark", 5, 0.3f, 0.5f, Red)]);
        Buff("buff_shield", AttachPos.Center, () => [Picture("Bubble", 1.8f, Water).InFront()]);
        Buff("buff_speed", AttachPos.Foot, () => [Rising("Wind", 8, 0.45f, 0.45f, Gold).At(0, 0.2f)]);
        Buff("base_shield", AttachPos.Center, () => [Picture("Bubble", 3.6f, Water).InFront()]);
        Buff("crown_aura", AttachPos.Foot, () => [Picture("Mark", 1.8f, Gold).Flat().Spinning(50), Rising("Star", 4, 0.26f, 0.6f)]);
        Buff("nest_aura", AttachPos.Foot, () => [Rising("Feather", 3, 0.35f, 0.5f).At(0, 0.3f)]);
        Buff("storm_hurt", AttachPos.Center, () => [Rising("Cloud", 6, 0.4f, 0.45f, Violet), Rising("Spark", 6, 0.3f, 0.5f, Violet)]);

        Effect("Effect/pick_up", () => [Flash("Shock", 1.3f, 0.3f, Dust), Scatter("Spark", 8, 0.3f, 0.9f, Gold, Dust).At(0, 0.3f)]);
        Effect("Effect/ball_pop", () => [Flash("Shock", 1.8f, 0.3f), Scatter("Cloud", 7, 0.5f, 0.8f)]);
        Effect("Effect/crate_break", () => [Scatter("Cloud", 5, 0.55f, 0.6f, Dust), Scatter("Confetti", 10, 0.34f, 1.2f, Wood).At(0, 0.3f)]);
        Effect("Effect/monster_spawn", () => [Flash("Whirl", 1.8f, 0.6f, Violet).Flat(), Scatter("Cloud", 8, 0.6f, 0.7f, Violet, Smoke)]);
        Effect("Effect/lightning_strike", () => [Flash("Scorch", 2, 0.9f).Flat(), Flash("Burst", 2, 0.2f), Scatter("Spark", 14, 0.5f, 1.8f, Gold)]);
        Effect("Effect/goal", () => [Flash("Shock", 5, 0.5f, Gold), Scatter("Confetti", 60, 0.28f, 3.2f, Party), Scatter("Star", 10, 0.5f, 2.6f)]);
        Effect("Effect/building_fall", () => Blast(3));
        // BaseTowerPerformer names this path and the next in its default explosion effects, so a
        // changed key must be changed there too. The spread puts a whole blast of size 3 before
        // the added flames and smoke.
        Effect("Weather/baozha", () => [.. Blast(3), Rising("Flame", 24, 0.9f, 1), Rising("Cloud", 10, 1.1f, 1, Smoke)]);
        Effect("Weather/tower_dead", () => Blast(1.6f));
    }

    /// <summary>
    /// Lengths grow with the size while the counts of pieces stay the same: size 3 gives the clouds
    /// 1.05 and 1.8, and the rocks 0.36 and 2.7.
    /// </summary>
    private static Node[] Blast(float size) =>
    [
        Flash("Scorch", size, 1.2f).Flat(),
        Scatter("Cloud", 12, 0.35f * size, 0.6f * size, Smoke, Dust),
        Flash("Fireball", size, 0.35f),
        Scatter("Rock", 12, 0.12f * size, 0.9f * size),
    ];

    /// <summary>
    /// The key brings its own folder, so "Effect/goal" becomes "AbRes/Effect/goal".
    /// </summary>
    private static void Effect(string key, Func<Node[]> parts) => Templates.Register($"AbRes/{key}", () => Group("Effect", parts()));

    /// <summary>
    /// Takes a bare name and adds the folder itself, so "buff_power" becomes
    /// "AbRes/Effect/buff_power". The BuffEffect component carries the attach position on the
    /// group's node.
    /// </summary>
    private static void Buff(string name, AttachPos pos, Func<Node[]> parts)
    {
        Templates.Register($"AbRes/Effect/{name}", () => Group(name, parts()).AddComponent(new BuffEffect { Pos = pos }).Node);
    }
}
