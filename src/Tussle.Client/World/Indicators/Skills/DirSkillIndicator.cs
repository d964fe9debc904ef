/*
 * Turns the player's drag, or an automatic choice, into an aim and draws it around the caster.
 * OnInitialize picks bars or a fan and the first aim, SetAxis takes the drag, Follow fits the
 * drawing to the skill's current values, and SendCommand sends the axis. _direction is what turns
 * RotNode, whose children then only need lengths along y. _axis is what is sent and what gives the
 * selected point, and its length counts as a share of the cast distance.
 */
using Tussle.Core.Collision;

namespace Tussle.Client.World;

/// <summary>Aims along a direction: a bar for each cast, or a fan for a single cast that spreads.</summary>
[ResourceConfig("AbRes/Indicator/DirSkillIndicator")]
public sealed class DirSkillIndicator : SkillIndicator<DirSkillIndicator>
{
    public const float ValidThresh = 0.1f;

    private const float SmallestSize = 0.2f;
    private const float FullTurn = 360;

    private readonly List<SkillIndicatorDirItem> _quadList = [];
    private Vector2 _direction;
    private Vector2 _axis;

    /// <summary>The template of the bars, unless it is the usual one.</summary>
    public string? ItemKey { get; set; }

    public Node RotNode { get; set; } = null!;

    /// <summary>Sits at the end of the bars.</summary>
    public Node? DistanceNode { get; set; }

    /// <summary>Marks the aimed point while <see cref="ShowAxisPos"/>.</summary>
    public Node? PosNode { get; set; }

    public Node? RadiusNode { get; set; }

    public SectorMesh Sector { get; set; } = null!;

    public bool ShowAxisPos { get; set; }

    public override Vector2? CurrentAxis => _axis;

    /// <summary>
    /// Null without a caster. An axis of (0.5, 0) and a cast distance of 8 select the point 4 to
    /// the right of the caster.
    /// </summary>
    public override Vector2? CurrentSelectPos => Caster?.PerformerCtrl.CurPos.ToVector2() + (_axis * Math.Max(0, CastDistance));

    public override void SetAxis(Vector2 axis)
    {
        base.SetAxis(axis);
        // With automatic aim, a drag below the threshold leaves the chosen aim as it is; without
        // it every axis is taken.
        if (!AutoSelect || (DragDist >= ValidThresh && axis.Length() >= ValidThresh))
        {
            _direction = axis.Normalized();
            _axis = axis;
        }

        RefreshTarget();
    }

    public override void SendCommand(int slotIdx, SkillInputType inputType)
    {
        RefreshTarget();
        Send(slotIdx, inputType, PackAxis(_axis));
    }

    public override void Uninitialize()
    {
        foreach (var quad in _quadList)
        {
            quad.Destroy(usePool: true);
        }

        // CreateQuads only adds, so bars left in the list would be resized with those of the next
        // skill after they went back to the pool.
        _quadList.Clear();
        base.Uninitialize();
    }

    protected override void OnInitialize(Skill skill)
    {
        ShowAxisPos = false;
        // PosNode hangs outside RotNode and is not hidden by this.
        RotNode.SetActive(!HasFlag(DisplayFlag.HideIndicator));

        var isFan = skill is { CastCount: 1, CastAngle: > 0 };
        Sector.Node.SetActive(isFan);
        if (isFan)
        {
            Sector.Angle = Aiming.ToDegrees(skill.CastAngle);
        }
        else
        {
            CreateQuads(skill.CastCount, Aiming.ToDegrees(skill.CastAngle), skill.TotalWidth.FixToFloat());
        }

        _axis = InputAxis;
        _direction = InputAxis.Normalized();
        if (AutoSelect)
        {
            AimAutomatically(skill);
        }
    }

    protected override void Follow(Skill skill, EntityPerformerCtrl caster)
    {
        RefreshTarget();
        RefreshScale(skill);
        Node.Position = caster.CurPos + Aiming.Lift(skill.CastHeight);
        PosNode?.SetActive(ShowAxisPos);
        PosNode?.LocalPosition = (_axis * Math.Max(SmallestSize, CastDistance)).ToVector3();
    }

    private void CreateQuads(int count, float spread, float width)
    {
        // There is one gap less than there are bars: 3 bars with a spread of 60 and a width of 2
        // stand at -30, 0 and 30 degrees and at x -1, 0 and 1. A single bar has no gap to divide
        // by.
        var (angleStep, offsetStep) = count < 2 ? (0, 0) : (spread / (count - 1), width / (count - 1));
        // On a full circle the first and last bar would coincide: 4 bars over 360 degrees have a
        // step of 120 and lie at -180 and 180. A step of 90 spreads them evenly.
        if (spread + angleStep > FullTurn)
        {
            angleStep = FullTurn / count;
        }

        var key = string.IsNullOrEmpty(ItemKey) ? SkillIndicatorDirItem.ResKey : ItemKey;
        for (var i = 0; i < count; i++)
        {
            var fromMiddle = i - ((count - 1) / 2f);
            var pos = new Vector3(offsetStep * fromMiddle, 0, 0);
            var turn = Rotations.AboutZ(angleStep * fromMiddle);
            if (SkillIndicatorDirItem.Create(key, RotNode, pos, Vector3.One, turn, usePool: true) is { } quad)
            {
                _quadList.Add(quad);
            }
        }
    }

    private void AimAutomatically(Skill skill)
    {
        var facing = skill.Entity.Transform2D.Direction;
        if (HasFlag(DisplayFlag.NoAutoAim))
        {
            // Only the drawing falls back to the facing; _axis keeps the player's input, and that
            // is what is sent.
            _direction = (InputAxis.Length() >= ValidThresh ? InputAxis : facing.ToVector2()).Normalized();
            return;
        }

        var moveDir = GameWorld.Instance.HostEntityPrePerformer.MoveDir;
        // The walking direction goes before the facing as the hint for the skill. The axis gets
        // length 1, so the selected point lies at the full cast distance.
        _axis = _direction = skill.GetDefaultDirection(moveDir.IsZero() ? facing : moveDir).ToVector2().Normalized();
    }

    private void RefreshTarget()
    {
        if (BindSkill is not null)
        {
            RotNode.PointAlong(_direction);
        }
    }

    private void RefreshScale(Skill skill)
    {
        var diameter = Math.Max(SmallestSize, 2 * skill.CastRadius.FixToFloat());
        // Only the bars and the tip are shortened by an obstacle; RadiusNode keeps the full cast
        // distance.
        var length = (HasFlag(DisplayFlag.CheckBlock) ? MeasureFreeWay(skill) : skill.CastDistance).FixToFloat();

        PosNode?.LocalScale = new Vector3(diameter);
        DistanceNode?.LocalPosition = new Vector3(0, length, 0);
        RadiusNode?.SetRadius(Math.Max(SmallestSize, CastDistance));
        foreach (var quad in _quadList)
        {
            quad.InitSize(new Vector2(diameter, length));
        }
    }

    /// <summary>
    /// Casts one ray along the middle of the aim, raised by the cast height, and its result sets
    /// the length of every bar, turned ones included. It is at most the cast distance.
    /// </summary>
    private long MeasureFreeWay(Skill skill)
    {
        var caster = skill.Entity;
        var start = caster.Transform2D.Pos + new Vector2d(0, skill.CastHeight);
        var end = start + new Vector2d(_direction).Normalized.FixMul(skill.CastDistance);
        var isBlocked = caster.GameContext.CollisionMgr.RayCast(
            start, end, ignoreStart: false, caster.CampId, CampCheckType.All, (uint)PhysicsLayer.BulletBlock,
            filter: null, out _, out var dist);
        return isBlocked ? Math.Min(dist, skill.CastDistance) : skill.CastDistance;
    }
}
