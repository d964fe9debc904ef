/*
 * Passes the settings to GuideEntities.Create if a battle context exists, and stops in either
 * case, so a guide is not held up when there is no battle.
 */
namespace Tussle.Client.Guide;

public sealed class GcCreateEntityMeta
{
    [ResId(typeof(EntityRes))] public uint ResId;
    public uint CampId;
    public Vector2d Pos;
    [Fixed] public long Angle;
    /// <summary>
    /// Later clips, such as GcEntityMove, reach the entity by giving this same id.
    /// </summary>
    public uint MapEntId;
}

/// <summary>Creates an entity in the running battle, findable by its map entity id.</summary>
[ResMeta(typeof(GcCreateEntityMeta))]
public sealed class GcCreateEntity : GuideClip<GcCreateEntityMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        if (GameStuff.GameContext is { } context)
        {
            GuideEntities.Create(context, settings.ResId, settings.CampId, settings.Pos, settings.Angle, settings.MapEntId);
        }

        Stop();
    }

    protected override void Warmup(GcCreateEntityMeta settings) => Warmupper.WarmupEntity(settings.ResId, skinId: 0);
}
