/*
 * Keeps the aim as an axis and multiplies it by the cast distance to get the offset from the
 * caster. OnInitialize may replace the stick's axis with the skill's default position, and that
 * aim holds until SetAxis finds that the stick has travelled far enough. The markers are placed
 * again on each axis change, each followed frame and just before a command, which is sent only
 * while the aim is valid.
 */
namespace Tussle.Client.World;

/// <summary>Aims at a point within the cast distance.</summary>
[ResourceConfig("AbRes/Indicator/PosSkillIndicator")]
public sealed class PosSkillIndicator : SkillIndicator<PosSkillIndicator>
{
    public const float ValidThresh = 0.25f;

    private Vector2 _axis;
    private bool _inputValid;

    /// <summary>The range circle.</summary>
    public Node? ScaleNode { get; set; }

    public Node? SelectNode { get; set; }

    /// <summary>The area that will be hit, drawn with a diameter of 1.</summary>
    public Node? TargetNode { get; set; }

    public SectorMesh? AngleNode { get; set; }

    public override Vector2? CurrentAxis => _inputValid ? _axis : null;

    public override Vector2? CurrentSelectPos =>
        _inputValid && Caster is { } caster ? GetGroundPos(caster.PerformerCtrl).ToVector2() + (_axis * Math.Max(0, CastDistance)) : null;

    public override void SetAxis(Vector2 axis)
    {
        base.SetAxis(axis);
        // Travel adds up in both directions: 0.15 out and 0.15 back make 0.3, which passes 0.25,
        // so the stick takes over even though it is back where it began.
        if (!AutoSelect || HasFlag(DisplayFlag.NoAutoAim) || DragDist >= ValidThresh)
        {
            _inputValid = true;
            _axis = axis;
        }

        RefreshTarget();
    }

    public override void SendCommand(int slotIdx, SkillInputType inputType)
    {
        RefreshTarget();
        if (_inputValid)
        {
            Send(slotIdx, inputType, PackAxis(_axis));
        }
    }

    protected override void OnInitialize(Skill skill)
    {
        ScaleNode?.SetRadius(Math.Max(1, CastDistance));
        // The graphic has a diameter of 1, so it gets twice the radius: 1.5 gives 3, while 0.3
        // gives 0.6 and is raised to 1.
        TargetNode?.SetRadius(Math.Max(1, 2 * skill.CastRadius.FixToFloat()));
        AngleNode?.Angle = Aiming.ToDegrees(skill.CastAngle);

        _axis = InputAxis;
        _inputValid = true;
        if (!AutoSelect || HasFlag(DisplayFlag.NoAutoAim))
        {
            return;
        }

        if (skill.GetDefaultPos() is { } target)
        {
            var offset = target - skill.Entity.Transform2D.Pos;
            // Undoes the scaling in RefreshTarget: a target 3 away at a cast distance of 6 gives
            // an axis of length 0.5. A distance of zero cannot be divided by, so the aim stays on
            // the caster.
            _axis = skill.CastDistance == 0 ? Vector2.Zero : offset.FixDiv(skill.CastDistance).ToVector2();
        }
        else if (!HasFlag(DisplayFlag.VaildWhenNoTarget))
        {
            // SendCommand stays silent from here until the stick's travel reaches ValidThresh.
            _inputValid = false;
            _axis = Vector2.Zero;
        }
    }

    protected override void Follow(Skill skill, EntityPerformerCtrl caster)
    {
        Node.Position = GetGroundPos(caster);
        RefreshTarget();
    }

    private static Vector3 GetGroundPos(EntityPerformerCtrl caster) => caster.CurPos - new Vector3(0, caster.CurHeightPos, 0);

    private void RefreshTarget()
    {
        if (BindSkill is null)
        {
            return;
        }

        var offset = _axis * CastDistance;
        var point = Node.Position + SceneUtility.LogicToScenePos(offset);
        SelectNode?.Position = point;
        TargetNode?.SetActive(true);
        TargetNode?.Position = point;
        TargetNode?.LocalAngle = offset.ToDegrees();
    }
}
