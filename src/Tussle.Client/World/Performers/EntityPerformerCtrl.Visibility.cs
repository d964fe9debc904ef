namespace Tussle.Client.World;

// Whether the entity is updated (its area cell is on) and whether it is drawn (the host's camp can see it).
public sealed partial class EntityPerformerCtrl
{
    private AreaDivision.CellInfo? _parentCell;
    private bool _active;
    private bool _visable;

    // By the camp rules, apart from bushes.
    private bool _visableBase;

    AreaDivision.ICellStateMonitor? AreaDivision.ICellStateMonitor.Next { get; set; }

    AreaDivision.ICellStateMonitor? AreaDivision.ICellStateMonitor.Prev { get; set; }

    public bool IsActive
    {
        get => _active;
        set
        {
            if (_active == value)
            {
                return;
            }

            _active = value;
            if (value)
            {
                OnActive();
            }
            else
            {
                OnDeactive();
            }
        }
    }

    void AreaDivision.ICellStateMonitor.OnCellStateChange(bool state) => IsActive = state;

    public bool CheckVisable() => Entity.IsVisableForCamp(GameStuff.HostCamp);

    public void SetVisable(bool visable)
    {
        if (_visable != visable)
        {
            _visable = visable;
            RootNode.SetLayerRecursively(visable ? SceneUtility.DefaultLayer : SceneUtility.HideLayer);
        }
    }

    public void SetParentCell(AreaDivision.CellInfo? cell)
    {
        if (cell == _parentCell)
        {
            return;
        }

        _parentCell?.RemoveMonitor(this);
        _parentCell = cell;
        RootNode.SetParent(cell?.Root ?? GameStuff.DynRoot);
        if (cell is not null)
        {
            cell.AddMonitor(this);
            IsActive = cell.IsActive;
        }
    }

    private void OnTransformChange()
    {
        var pos = Transform.Pos.ToVector2();
        FrameAngleRad = Transform.Angle.FixToFloat();
        SetParentCell(GameStuff.AreaDivision?.GetCell(pos));

        if (!_active && Vector2.DistanceSquared(pos, CurPos.ToVector2()) >= InactiveJumpDistance * InactiveJumpDistance)
        {
            Pos = ToScenePos(Transform.Pos);
        }
    }

    private void OnAbnormityChange(EntityAbnormityType abn, bool val) => RefreshVisableBase();

    private void OnActive()
    {
        // Switched off, it took over none of the entity's moves, so it shows the entity where the battle has it rather than
        // gliding there from where it was last drawn: the glide stops short, and a pack that fell out of sight would hover.
        if (Transform.PosVersion != _posVer)
        {
            JumpToItsPlace();
        }

        RefreshVisableBase();
        SetVisable(_visableBase && !IsHiddenByBush());
        Entity.Abnormity.AbnormityChangeDelg += _delgOnAbnormityChange;
        GameStuff.AddPresentationUpdator(this);
    }

    private void OnDeactive()
    {
        GameStuff.RemovePresentationUpdator(this);
        Entity.Abnormity.AbnormityChangeDelg -= _delgOnAbnormityChange;
    }

    private void RefreshVisableBase() => _visableBase = Entity.IsVisableForCampIgnroeHiddenLayer(GameStuff.HostCamp);

    // The own camp always sees its own, as the battle's camp rule has it: a mate standing in a bush lets its camp see into it, but
    // one fallen there no longer does, and would vanish while its fall plays.
    private bool IsHiddenByBush() =>
        Entity.CampId != GameStuff.HostCamp
        && Entity.TerrainHandler is { HideInBush: true }
        && !Entity.Abnormity.Check(EntityAbnormityType.Expose)
        && !Transform.Grid.IsVisable(GameStuff.HostCamp);
}
