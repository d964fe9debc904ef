namespace Tussle.Battle.Entities;

/// <summary>Travels along one of the map's grid paths in straight lines, whatever is in the way.</summary>
[DynMeta(typeof(DynPathMoveMeta))]
public class ComPathMove : ComMovable
{
    private DynPathMoveMeta? _meta;
    private GridPathInfo? _path;
    private int _curIdx;
    private Vector2d _dir;

    public override bool IsMoving => _curIdx < _path?.NodeList.Count && CanMove;

    /// <summary>The facing that the entity was created with; it does not follow the path.</summary>
    public override Vector2d Velocity => _dir;

    public override void UpdateFrame()
    {
        if (_meta is null || _path is null || !IsMoving)
        {
            return;
        }

        var step = PerFrame(_meta.Speed);
        var target = _path.NodeList[_curIdx].ToVector2D() + Vector2d.Half + _meta.Offset;
        var delta = target - Transform.Pos;
        if (delta.SqrMagnitude() > FixedMath.FixSquare(step))
        {
            Transform.ChangePosition(delta.GetNormalizeTo(step), TransformType.Move, null);
            Transform.SetDirection(delta.Normalized, null);
            return;
        }

        Transform.SetPosition(target, TransformType.Move, null);
        _curIdx++;
        if (_curIdx == _path.NodeList.Count && _path.Loop)
        {
            _curIdx = 0;
        }
    }

    public override void HashState(ref StateHash hash) => hash.Add(_curIdx);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);
        _dir = Vector2d.CreateRotation(createInfo.Angle);
        _meta = createInfo.GetMeta<DynPathMoveMeta>();
        _path = null;
        _curIdx = 0;

        if (_meta is not null)
        {
            _path = Context.Map.GetGridPath(_meta.PathId);
            _curIdx = _path?.GetProperIndex(Transform.Pos - _meta.Offset) ?? 0;
        }
    }

    protected override void OnUninitialize()
    {
        _meta = null;
        _path = null;
        base.OnUninitialize();
    }
}

/// <summary>The path and speed of one placed <see cref="ComPathMove"/>.</summary>
public sealed class DynPathMoveMeta : DynMeta
{
    [Fixed] public long Speed = FixedMath.One;

    /// <summary>Added to every point of the path.</summary>
    public Vector2d Offset;

    public uint PathId;
}
