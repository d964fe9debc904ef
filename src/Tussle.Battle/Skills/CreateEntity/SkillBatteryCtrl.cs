/*
 * Switches one button between two jobs, depending on whether a living battery of the caster's camp
 * is in reach. OnUpdate keeps looking for the nearest one, and the input type, name, icon and
 * range all follow from that handle. With a battery, a press starts a hold and slows the caster,
 * and each move of the caster is passed on to the battery through the position delegate. Without
 * one, the press is turned down and a later input casts, which creates entities through the base
 * class. Initializing subscribes to the caster's moves, and uninitializing must end the hold and
 * unsubscribe.
 */
using System.Globalization;

namespace Tussle.Battle.Skills;

/// <summary>Puts batteries down. While one of its own camp is in reach, holding the button drags that along instead.</summary>
[ResMeta(typeof(SkillBatteryCtrlMeta))]
public sealed class SkillBatteryCtrl : FrontCreationSkill<SkillBatteryCtrlMeta>
{
    /// <summary>
    /// A ResId of ten digits gives a key of 6 + 10 + 6 = 22 characters, so this leaves room.
    /// TryWrite yields length 0 for a key that does not fit.
    /// </summary>
    private const int LongestTextKey = 48;

    private readonly Action<Vector2d, Vector2d, TransformType, object?> _onPosChange;
    private PoolObjectHandle<Entity> _batteryEnt;
    /// <summary>
    /// Whether a battery was in reach when the display version last went up. The handle can empty
    /// by itself, so comparing handles alone would miss that change.
    /// </summary>
    private bool _showsBattery;
    private bool _isHolding;
    private bool _isDragging;

    public SkillBatteryCtrl()
    {
        _onPosChange = OnPosChange;
    }

    public override CastType CurrentInputType => HasBattery ? CastType.Self : base.CurrentInputType;

    public override CtrlFlag CtrlFlag => CtrlFlag.Press | CtrlFlag.Release | CtrlFlag.Cancel;

    public override string CurrentName => HasBattery && DraggingName() is { Length: > 0 } name ? name : base.CurrentName;

    public override uint CurrentIconId => HasBattery && Meta.DragIconId != 0 ? Meta.DragIconId : base.CurrentIconId;

    public override long CastDistance => HasBattery ? Reach : base.CastDistance;

    private bool HasBattery => _batteryEnt.HasValue;

    private long Reach => OwnerRadius + Meta.DragDist;

    /// <summary>
    /// The hold is tested before the skill's state, so the input that ends a drag is used up here
    /// and does not also put a new battery down.
    /// </summary>
    public override SkillInputResult ProcessInput(SkillInput input)
    {
        if (input.Type == SkillInputType.Press)
        {
            return HasBattery ? SetHolding(true) : SkillInputResult.Invalid;
        }

        if (_isHolding)
        {
            return SetHolding(false);
        }

        return State == SkillState.Ready ? GetRefusal() ?? Cast(input) : SkillInputResult.Invalid;
    }

    protected override void OnInitialize()
    {
        _batteryEnt = default;
        _showsBattery = false;
        _isHolding = false;
        _isDragging = false;
        Transform.PosChangeDelg += _onPosChange;
    }

    protected override void OnUninitialize()
    {
        SetHolding(false);
        Transform.PosChangeDelg -= _onPosChange;
        _batteryEnt = default;
    }

    protected override void OnUpdate()
    {
        // The choice is frozen during a hold, so a nearer battery cannot take the place of the one
        // being dragged.
        if (!_isHolding)
        {
            FindBattery();
        }

        // Only the drag ends here, while _isHolding stays true. The release that follows is
        // therefore still taken as the end of the hold, not as a cast.
        if (_isDragging && !CanKeepDragging())
        {
            SetDragging(false);
        }
    }

    private static bool CheckEntityIsBattery(Entity ent) => ent.Unit is ComBatteryUnit { IsAlive: true };

    private void FindBattery()
    {
        var nearest = Context.CollisionMgr.FindNearestObjectsIncircle<Entity>(
            Transform.Pos, Reach, Entity.CampId, CampCheckType.SelfCamp, (uint)PhysicsLayer.Unit, CheckEntityIsBattery);

        // A recycled battery reads as none too, but the button still shows it.
        if (nearest != _batteryEnt.Value || _showsBattery != HasBattery)
        {
            _batteryEnt = nearest;
            _showsBattery = HasBattery;
            IncDisplayVersion();
        }
    }

    /// <summary>
    /// Measures from centre to centre, as Reach already includes the owner's radius: with a radius
    /// of 0.5 and a DragDist of 1, the drag breaks beyond 1.5.
    /// </summary>
    private bool CanKeepDragging()
    {
        return _batteryEnt.Value is { Unit.IsAlive: true } battery && battery.Transform2D.Pos.Distance(Transform.Pos) <= Reach;
    }

    private SkillInputResult SetHolding(bool holding)
    {
        _isHolding = holding;
        SetDragging(holding);
        return SkillInputResult.Success;
    }

    private void SetDragging(bool dragging)
    {
        // Speed and bans must be applied once and undone once. A hold whose drag has already
        // broken calls this again with false on release, and without this test would undo them
        // twice.
        if (dragging == _isDragging)
        {
            return;
        }

        _isDragging = dragging;
        ScaleMoveSpeed(Meta.MoveSpeedRatio, undo: !dragging);
        if (dragging)
        {
            Entity.Abnormity.Add(EntityAbnormityType.ForbidAttack);
            Entity.Abnormity.Add(EntityAbnormityType.ForbidSkill);
        }
        else
        {
            Entity.Abnormity.Remove(EntityAbnormityType.ForbidAttack);
            Entity.Abnormity.Remove(EntityAbnormityType.ForbidSkill);
        }
    }

    private void OnPosChange(Vector2d pos, Vector2d deltaPos, TransformType type, object? causer)
    {
        if (_isDragging && type is TransformType.Move or TransformType.Collision or TransformType.Effect)
        {
            // The battery gets the same step as the caster, not its position, so the gap between
            // them is kept unless something else moves either.
            _batteryEnt.Value?.Transform2D.ChangePosition(deltaPos, TransformType.Effect, Entity);
        }
    }

    // The button reads its name again whenever a turret comes in reach or goes, in the battle's frames.
    private string DraggingName()
    {
        Span<char> key = stackalloc char[LongestTextKey];
        key.TryWrite(CultureInfo.InvariantCulture, $"Skill_{Res.ResId}_Name2", out var length);
        return Localization.GetText(key[..length]);
    }
}

/// <summary>The settings of <see cref="SkillBatteryCtrl"/>.</summary>
public sealed class SkillBatteryCtrlMeta : FrontCreationMeta, ILocalizationMeta
{
    /// <summary>How far beyond its own rim the caster reaches a battery's centre.</summary>
    [Fixed] public long DragDist = FixedMath.One;

    [Fixed] public long MoveSpeedRatio = FixedMath.Half;

    /// <summary>The icon while a battery is in reach; 0 keeps the usual one.</summary>
    public uint DragIconId;

    public string? DragName;

    public IEnumerable<KeyValuePair<string, string>> GetLocalizationStrings()
    {
        // The name must match the ending of the key that DraggingName builds. Without a DragName
        // no text is supplied here.
        return string.IsNullOrEmpty(DragName) ? [] : [new("Name2", DragName)];
    }
}
