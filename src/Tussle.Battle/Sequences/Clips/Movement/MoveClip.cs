namespace Tussle.Battle.Sequences;

/// <summary>The settings that the clips which move an entity along the ground share.</summary>
public abstract class MoveClipMeta
{
    public FsParamIndex Ent = FsParamIndex.Invalid;
    public TransformType TransType = TransformType.Move;

    /// <summary>Turns the entity the way it moves.</summary>
    public bool AdjustDir;

    /// <summary>A vector slot that is kept at the entity's position.</summary>
    public FsParamIndex StorePos = FsParamIndex.Invalid;
}

/// <summary>A clip that moves the entity which its slot holds at the start, for as long as that exists.</summary>
public abstract class MoveClip<T, MetaT> : FunctionClip<T, MetaT>
    where T : FunctionClip, new()
    where MetaT : MoveClipMeta, new()
{
    private PoolObjectHandle<Entity> _target;

    protected Entity? Target => _target.Value;

    protected abstract void BeginMove(Entity target);

    protected virtual void EndMove(Entity target)
    {
    }

    protected sealed override void OnStart()
    {
        _target = Param.GetEntity(Meta.Ent);
        if (Target is { } target)
        {
            BeginMove(target);
            StorePosition(target);
        }
    }

    protected sealed override void OnStop()
    {
        if (Target is { } target)
        {
            EndMove(target);
            StorePosition(target);
        }

        _target = default;
    }

    protected void Move(Entity target, Vector2d delta, Vector2d facing)
    {
        target.Transform2D.ChangePosition(delta, Meta.TransType);
        Face(target, facing);
        StorePosition(target);
    }

    protected void Face(Entity target, Vector2d dir)
    {
        if (Meta.AdjustDir && dir.NotZero())
        {
            target.Transform2D.SetDirection(dir);
        }
    }

    protected void StorePosition(Entity target) => Param.SetVector(Meta.StorePos, target.Transform2D.Pos);
}
