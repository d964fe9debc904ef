namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcDirMove"/>.</summary>
public sealed class FcDirMoveMeta : MoveClipMeta
{
    public FsDirParam Dir = new();
    public FsLengthParam Speed = new();

    /// <summary>Takes the speed as a factor on the entity's own.</summary>
    public bool SpeedRatio;
}

/// <summary>Moves an entity along a direction that is read anew in every frame. The entity may walk meanwhile.</summary>
[FunctionClipDesc("Movement", "Dir move")]
[ResMeta(typeof(FcDirMoveMeta))]
public sealed class FcDirMove : MoveClip<FcDirMove, FcDirMoveMeta>
{
    protected internal override void OnUpdate(int timeMs)
    {
        if (Target is not { } target)
        {
            return;
        }

        var dir = Meta.Dir.GetDir(Param);
        if (dir.IsZero())
        {
            StorePosition(target);
            return;
        }

        var speed = Meta.Speed.GetLength(Param);
        if (Meta.SpeedRatio)
        {
            speed = speed.FixMul(target.Attr.GetAttrValue(AttrType.MoveSpeed));
        }

        Move(target, dir.FixMul(speed * MsPerFrame / 1000), dir);
    }

    protected override void BeginMove(Entity target) => Face(target, Meta.Dir.GetDir(Param));
}
