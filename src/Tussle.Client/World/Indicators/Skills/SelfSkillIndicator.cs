/*
 * Shows a bar or a circle, as the UseTranformDir flag decides in OnInitialize, and keeps it on the
 * caster in each followed frame. The bar is turned by the last move direction, and the command
 * packs that direction too, so the stick's axis plays no part.
 */
namespace Tussle.Client.World;

/// <summary>Shows the reach of a skill that takes no aim: a circle, or a bar along the way that the player walks.</summary>
[ResourceConfig("AbRes/Indicator/SelfSkillIndicator")]
public sealed class SelfSkillIndicator : SkillIndicator<SelfSkillIndicator>
{
    public Node ScaleNode { get; set; } = null!;

    public SkillIndicatorDirItem DirQuad { get; set; } = null!;

    public override void SendCommand(int slotIdx, SkillInputType inputType) =>
        Send(slotIdx, inputType, FrameCommandHelper.PackDir(Aiming.LastMoveDir, CommandSkillInput.AnglePart));

    protected override void OnInitialize(Skill skill)
    {
        var isBar = HasFlag(DisplayFlag.UseTranformDir);
        DirQuad.Node.SetActive(isBar);
        ScaleNode.SetActive(!isBar && CastDistance > 0);
        ScaleNode.SetRadius(CastDistance);
        if (isBar)
        {
            // The width is twice the radius: radius 0.5 and distance 4 give a bar of 1 by 4.
            DirQuad.InitSize(new Vector2(2 * skill.CastRadius.FixToFloat(), CastDistance));
        }
    }

    protected override void Follow(Skill skill, EntityPerformerCtrl caster)
    {
        if (HasFlag(DisplayFlag.UseTranformDir))
        {
            var dir = Aiming.LastMoveDir;
            // With no move direction, the bar points where the caster faces.
            DirQuad.Node.PointAlong((dir.IsZero() ? skill.Entity.Transform2D.Direction : dir).ToVector2());
        }

        Node.Position = caster.CurPos;
    }
}
