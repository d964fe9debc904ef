/*
 * Picks the indicator type by the skill's current input type, takes an instance through the pool
 * and binds it to the skill; Close unbinds it and recycles its node.
 */
namespace Tussle.Client.World;

/// <summary>Takes the indicator that suits a skill from its pool, and gives it back.</summary>
public static class SkillIndicators
{
    public static ISkillIndicator? Open(Skill skill, Vector2 axis, bool autoSelect = true)
    {
        ISkillIndicator? indicator = skill.CurrentInputType switch
        {
            CastType.Pos => Take<PosSkillIndicator>(skill),
            CastType.Unit => Take<UnitSkillIndicator>(skill),
            CastType.Direction => Take<DirSkillIndicator>(skill),
            _ => Take<SelfSkillIndicator>(skill),
        };
        indicator?.Initialize(skill, axis, autoSelect);
        return indicator;
    }

    public static void Close(ISkillIndicator? indicator)
    {
        if (indicator is not null && indicator.Node.IsAlive())
        {
            // Unbinding comes before recycling, so that a pooled indicator holds no skill and its
            // late update does nothing.
            indicator.Uninitialize();
            GameObjectPoolMgr.Recycle(indicator.Node);
        }
    }

    private static T? Take<T>(Skill skill)
        where T : SkillIndicator<T>
    {
        // A path set on the skill's own resource wins over the indicator type's default key.
        var key = string.IsNullOrEmpty(skill.Res.IndicatorResPath) ? PrefabInstance<T>.ResKey : skill.Res.IndicatorResPath;
        return PrefabInstance<T>.Create(key, GameStuff.DynRoot, usePool: true);
    }
}
