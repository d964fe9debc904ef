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

    // The marked cells are those from (_sx, _sy) up to, but without, column _ex and row _ey.
    private int _sx;
    private int _sy;
    private int _ex;
    private int _ey;
    private bool _markValid;
    private long _ext;
    private GridMarkType _mt;
    private ComBase? _com;
    private MapGrid[] _grids = [];
    private int _mapWidth;
    private int _mapHeight;

    public ComGridMark()
    {
        _onTransformChange = OnTransformChange;
        _setMarkValid = SetMarkValid;
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        var meta = resMeta as ResMetaGridMark ?? new ResMetaGridMark();
        _ext = meta.Ext;
        _mt = meta.Type;
        _com = Entity.GetComponent(meta.ComType);
        _markValid = false;
        (_grids, _mapWidth, _mapHeight) = (Context.Map.Grids, Context.Map.Width, Context.Map.Height);
        (_sx, _sy, _ex, _ey) = FindCells();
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

    // The collider's box, centred on the entity and widened by the margin, clipped to the map.
    private (int Sx, int Sy, int Ex, int Ey) FindCells()
    {
        var size = Entity.Physics2D?.MainCollider?.Aabb.Size ?? Vector2d.Zero;
        var lo = Entity.Transform2D.Pos - (size / 2);
        var hi = lo + size;
        return (
            Math.Max(0, (lo.x - _ext).FixFloorToInt()),
            Math.Max(0, (lo.y - _ext).FixFloorToInt()),
            Math.Min(_mapWidth, (hi.x + _ext).FixCeilToInt()),
            Math.Min(_mapHeight, (hi.y + _ext).FixCeilToInt()));
    }

    private void SetMarkValid(bool valid)
    {
        if (_markValid == valid)
        {
            return;
        }

        _markValid = valid;
        ChangeMarks(add: valid);
    }

    private void ChangeMarks(bool add)
    {
        for (var x = _sx; x < _ex; x++)
        {
            for (var y = _sy; y < _ey; y++)
            {
                var grid = _grids[x + (y * _mapWidth)];
                if (add)
                {
                    grid.AddMark(_mt);
                }
                else
                {
                    grid.RemoveMark(_mt);
                }
            }
        }
    }

    private void OnTransformChange()
    {
        var cells = FindCells();
        if (cells == (_sx, _sy, _ex, _ey))
        {
            return;
        }

        if (_markValid)
        {
            ChangeMarks(add: false);
        }

        (_sx, _sy, _ex, _ey) = cells;
        if (_markValid)
        {
            ChangeMarks(add: true);
        }
    }
}
