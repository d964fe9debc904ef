/*
 * Places the follower at the leader's position plus an offset, once at the start and again on
 * every update. Both slots and the offset are read anew each time, so a changed slot takes effect
 * at the next update. If either entity is missing, nothing moves.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcFollowEntity"/>.</summary>
public sealed class FcFollowEntityMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public FsParamIndex Target = FsParamIndex.Param1;
    public FsOffsetParam Offset = new();
    public TransformType TransType = TransformType.Move;

    /// <summary>Leaves the follower where it is while the leader is rooted.</summary>
    public bool CheckForbidMove;

    public bool AdjustDir;
}

/// <summary>Keeps an entity at an offset from another.</summary>
[FunctionClipDesc("Movement", "Follow entity")]
[ResMeta(typeof(FcFollowEntityMeta))]
public sealed class FcFollowEntity : FunctionClip<FcFollowEntity, FcFollowEntityMeta>
{
    protected internal override void OnUpdate(int timeMs) => Follow(Meta.AdjustDir);

    /// <summary>
    /// The start only places the follower; it takes on the leader's angle from the first update, if
    /// at all.
    /// </summary>
    protected override void OnStart() => Follow(adjustDir: false);

    private void Follow(bool adjustDir)
    {
        if (Param.GetEntity(Meta.Ent) is not { } follower || Param.GetEntity(Meta.Target) is not { } leader)
        {
            return;
        }

        // Returning here skips the turn as well as the move, also at the start.
        if (Meta.CheckForbidMove && !leader.Abnormity.CheckCanMove())
        {
            return;
        }

        follower.Transform2D.SetPosition(leader.Transform2D.Pos + Meta.Offset.GetOffset(Param), Meta.TransType);
        if (adjustDir)
        {
            follower.Transform2D.SetAngle(leader.Transform2D.Angle);
        }
    }
}
