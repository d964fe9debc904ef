namespace Tussle.Client.Guide;

public sealed class GcRandomCreateEntityMeta
{
    [ResId(typeof(EntityRes))] public uint ResId;
    public uint MapEntId;
    public uint CampId;
    public Vector2d Pos;
    public Vector2d AreaSize;

    /// <summary>Not read: the entities always stand on the edge.</summary>
    public bool Edge = true;

    public bool FaceToCenter;
    [Fixed] public long Angle;
    public int Cnt = 1;
}

/// <summary>
/// Creates entities on the edge of a rectangle, each at a place drawn from the battle's generator. The rectangle runs from
/// <c>Pos</c> plus half the size to <c>Pos</c> plus the whole size, as stored guides expect.
/// </summary>
[ResMeta(typeof(GcRandomCreateEntityMeta))]
public sealed class GcRandomCreateEntity : GuideClip<GcRandomCreateEntityMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        if (GameStuff.GameContext is { } context)
        {
            for (int i = 0; i < settings.Cnt; i++)
            {
                CreateOne(context, settings);
            }
        }

        Stop();
    }

    private static void CreateOne(GameContext context, GcRandomCreateEntityMeta settings)
    {
        var half = new Vector2d(settings.AreaSize.x / 2, settings.AreaSize.y / 2);
        Vector2d offset = half.x + half.y == 0 ? DrawOnPoint(context, half) : context.Random.NextPosOnRectEdge(half, half.x, half.y);
        long angle = settings.FaceToCenter ? -FixedMath.FixAtan2(offset.y, offset.x) : settings.Angle;
        GuideEntities.Create(context, settings.ResId, settings.CampId, settings.Pos + offset, angle, settings.MapEntId);
    }

    // A rectangle without an edge has only its corner; the draw is still made, so that later draws stay where they were.
    private static Vector2d DrawOnPoint(GameContext context, Vector2d corner)
    {
        context.Random.NextRandom();
        return corner;
    }
}
