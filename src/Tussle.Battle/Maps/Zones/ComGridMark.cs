namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComGridMark"/>.</summary>
public sealed class ResMetaGridMark
{
    /// <summary>The class of an earlier component of the entity; the mark is there only while that one is enabled.</summary>
    public string? ComType = nameof(ComPhysics2D);

    public GridMarkType Type;

    /// <summary>A margin on every side.</summary>
    [Fixed] public long Ext;
}

/// <summary>Marks the map cells under its entity's collider, and follows the entity.</summary>
[ResMeta(typeof(ResMetaGridMark))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComGridMark : ComBase
{
    private readonly Action _onTransformChange;
    private readonly Action<bool> _setMarkValid;
    private ResMetaGridMark _meta = null!;
    private ComBase? _com;
    private CellArea _cells;
    private bool _markValid;

    public ComGridMark()
    {
        _onTransformChange = OnTransformChange;
        _setMarkValid = SetMarkValid;
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResMetaGridMark ?? new ResMetaGridMark();
        _com = Entity.GetComponent(_meta.ComType);
        _markValid = false;
        _cells = FindCells();
        Entity.Physics2D?.TransformChangeCallback += _onTransformChange;
    }

    protected override void OnUninitialize()
    {
        Entity.Physics2D?.TransformChangeCallback -= _onTransformChange;
        _com = null;
    }

    protected override void OnEnable()
    {
        _com?.StateChangeCallback += _setMarkValid;
        SetMarkValid(_com?.Enabled ?? true);
    }

    protected override void OnDisable()
    {
        SetMarkValid(false);
        _com?.StateChangeCallback -= _setMarkValid;
    }

    private CellArea FindCells()
    {
        var size = Entity.Physics2D?.MainCollider?.Aabb.Size ?? Vector2d.Zero;
        var margin = new Vector2d(_meta.Ext, _meta.Ext);
        var corner = Entity.Transform2D.Pos - (size / 2);
        var (start, end) = ((corner - margin).ToIntVec2(), corner + size + margin);
        return new CellArea(start.x, start.y, end.x.FixCeilToInt(), end.y.FixCeilToInt()).ClipTo(Context.Map);
    }

    private void SetMarkValid(bool valid)
    {
        if (_markValid == valid)
        {
            return;
        }

        _markValid = valid;
        if (valid)
        {
            Context.Map.AddGridMark(_cells.StartX, _cells.StartY, _cells.EndX, _cells.EndY, _meta.Type);
        }
        else
        {
            Context.Map.RemoveGridMark(_cells.StartX, _cells.StartY, _cells.EndX, _cells.EndY, _meta.Type);
        }
    }

    private void OnTransformChange()
    {
        var cells = FindCells();
        if (cells == _cells)
        {
            return;
        }

        var wasValid = _markValid;
        SetMarkValid(false);
        _cells = cells;
        SetMarkValid(wasValid);
    }
}
