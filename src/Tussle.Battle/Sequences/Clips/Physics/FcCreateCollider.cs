namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCreateCollider"/>.</summary>
public sealed class FcCreateColliderMeta
{
    public FsPosParam Pos = new();

    /// <summary>Reads position and scale anew in every frame.</summary>
    public bool Dynamic;

    public Vector2d Offset;
    [Fixed] public long Angle;
    public ShapeDefine Shape = new();
    public FsLengthParam Scale = new() { Len = FixedMath.One };
    public PhysicsLayer Mask;
    public PhysicsLayer CMask;
    public PhysicsLayer Category;
    public FsParamIndex Executer = FsParamIndex.Param0;
    public FunctionRes[] EnterFunc = [];
    public FunctionRes[] ExitFunc = [];

    /// <summary><see cref="StayFunc"/> runs only when this is positive.</summary>
    public int StayItvMs;

    public FunctionRes[] StayFunc = [];
}

/// <summary>Puts a collider into the world while it runs, and runs functions on the entities that touch it.</summary>
[FunctionClipDesc("Physics", "Create collider")]
[ResMeta(typeof(FcCreateColliderMeta))]
public sealed class FcCreateCollider : FunctionClip<FcCreateCollider, FcCreateColliderMeta>
{
    private readonly Action<SimCollider, SimCollider, CollisionPair> _onCollisionEvent;
    private SimCollider? _collider;
    private int _lastStayExecFrame;

    public FcCreateCollider()
    {
        _onCollisionEvent = OnCollisionEvent;
    }

    protected internal override void OnUpdate(int timeMs)
    {
        if (_collider is not { } collider)
        {
            return;
        }

        if (Meta.Dynamic)
        {
            // Without being marked, the world would keep the collider in its old cells and with its old contacts.
            Place(collider);
            collider.SetDirty();
        }

        var frame = Context.FrameSynchr.CurrentFrame;
        if (Meta.StayItvMs < 1 || frame - _lastStayExecFrame <= Meta.StayItvMs / MsPerFrame)
        {
            return;
        }

        _lastStayExecFrame = frame;
        foreach (var other in collider.GetContactColliders())
        {
            RunFunctions(Meta.StayFunc, other);
        }
    }

    protected override void OnStart()
    {
        _lastStayExecFrame = 0;
        _collider = Context.CollisionMgr.AddCollider();
        _collider.Flag = ColliderFlag.Static | ColliderFlag.Rotatable;
        _collider.Mask = (uint)Meta.Mask;
        _collider.CMask = (uint)Meta.CMask;
        _collider.Category = (uint)(Meta.CMask | Meta.Category);
        _collider.UserData = this;
        _collider.EventHandler = _onCollisionEvent;
        _collider.IsEnable = true;

        _collider.SetShape(Meta.Shape);
        Place(_collider);
        _collider.Ready();
    }

    protected override void OnStop()
    {
        Context.CollisionMgr.RemoveCollider(_collider);
        _collider = null;
    }

    private void Place(SimCollider collider)
    {
        collider.UpdateTransform(Meta.Pos.GetPos(Param) + Meta.Offset, Meta.Scale.GetLength(Param), Meta.Angle);
    }

    private void OnCollisionEvent(SimCollider selfCollider, SimCollider targetCollider, CollisionPair pair)
    {
        if (selfCollider == _collider && pair.Status is CollisionStatus.Enter or CollisionStatus.Exit)
        {
            RunFunctions(pair.Status == CollisionStatus.Enter ? Meta.EnterFunc : Meta.ExitFunc, targetCollider);
        }
    }

    private void RunFunctions(FunctionRes[] functions, SimCollider other)
    {
        // A contact also ends because its entity has left the battle.
        if (other.UserData is Entity { Initialized: true } target && Param.GetEntity(Meta.Executer) is { } executor)
        {
            FunctionManager.ExecFunction(functions, Context, executor, target);
        }
    }
}
