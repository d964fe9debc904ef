/*
 * Turns the stick's axis into a point around the caster and lets the skill look for a target
 * there. RefreshTarget repeats the search on each axis change, each followed frame and just before
 * a command, and leaves its result in _targetId. The command carries that id instead of the axis;
 * without a target, a floating text tells the player so and nothing is sent.
 */
namespace Tussle.Client.World;

/// <summary>Picks the unit that is nearest to the aimed point.</summary>
[ResourceConfig("AbRes/Indicator/UnitSkillIndicator")]
public sealed class UnitSkillIndicator : SkillIndicator<UnitSkillIndicator>
{
    private const float MarkerMargin = 0.2f;

    /// <summary>
    /// Zero means that no unit is chosen.
    /// </summary>
    private uint _targetId;
    private Vector2 _aixs;

    /// <summary>The range circle.</summary>
    public Node? ScaleNode { get; set; }

    public Node? SelectNode { get; set; }

    /// <summary>The marker on the chosen unit, drawn with a diameter of 1.</summary>
    public Node? TargetNode { get; set; }

    public override Vector2? CurrentAxis => InputAxis;

    public override Vector2? CurrentSelectPos => _targetId == 0 ? null : TargetNode?.Position.ToVector2();

    public override void SetAxis(Vector2 axis)
    {
        base.SetAxis(axis);
        _aixs = axis;
        RefreshTarget();
    }

    public override void SendCommand(int slotIdx, SkillInputType inputType)
    {
        // The choice may be a frame old, so it is made again before its id is sent.
        RefreshTarget();
        if (_targetId != 0)
        {
            Send(slotIdx, inputType, _targetId);
        }
        else if (Caster is { } caster)
        {
            FloatText.Begin(Localization.GetText("SkillInputTips_NoTarget"), Color.White, caster.PerformerCtrl.RootNode, Vector3.Zero)
                ?.RiseClearOfName(caster.PerformerCtrl);
        }
    }

    protected override void OnInitialize(Skill skill)
    {
        _targetId = 0;
        _aixs = InputAxis;
        ScaleNode?.SetRadius(Math.Max(1, CastDistance));
    }

    protected override void Follow(Skill skill, EntityPerformerCtrl caster)
    {
        Node.Position = caster.CurPos;
        RefreshTarget();
    }

    private void RefreshTarget()
    {
        // Cleared first, so that neither early return leaves an old target behind.
        _targetId = 0;
        if (BindSkill is not { Entity.Transform2D.Pos: var casterPos } skill)
        {
            return;
        }

        var offset = _aixs * CastDistance;
        SelectNode?.LocalPosition = offset.ToVector3();
        SelectNode?.LocalAngle = offset.ToDegrees();

        // An axis of (0.5, 0) and a cast distance of 8 search at the point 4 along x from the
        // caster.
        var target = skill.FindDefaultTarget(casterPos + new Vector2d(offset));
        TargetNode?.SetActive(target is not null);
        if (target is null)
        {
            return;
        }

        var targetPos = target.PerformerCtrl.CurPos;
        _targetId = target.ID;
        TargetNode?.Position = targetPos;
        // A body radius of 0.5 gives a marker 1.2 wide; a target without physics gets the margin
        // alone, 0.2.
        TargetNode?.LocalScale = new Vector3((2 * (target.Physics2D?.Radius ?? 0).FixToFloat()) + MarkerMargin);
        TargetNode?.LocalAngle = (targetPos.ToVector2() - casterPos.ToVector2()).ToDegrees();
    }
}
