/*
 * Supplies the skeleton's part of a hiding place: the base class decides when to fade or rustle,
 * and the overrides here recolour the skeleton or start an animation.
 */
namespace Tussle.Client.World;

/// <summary>A bush with a skeleton, which bends away from whatever enters it.</summary>
public sealed class RigBushPerformer : HidingPlacePerformer, IWarmuppable
{
    public RigAnimator Rig { get; set; } = null!;

    public void Warmup() => Warmupper.WarmupArtRes(CollisionEffect, 0, 1);

    protected override void OnInitialize()
    {
        Rig.RebuildMesh();
        base.OnInitialize();
    }

    protected override void SetAlpha(float alpha)
    {
        if (Rig.Skeleton is { } skeleton && skeleton.Color.A != alpha)
        {
            skeleton.Color = skeleton.Color.WithAlpha(alpha);
            Rig.IsMeshDirty = true;
        }
    }

    protected override void Rustle(Entity visitor)
    {
        var offset = visitor.PerformerCtrl.Pos - Node.Position;
        // A visitor at (-0.4, 0.1) from the bush plays "right", one at (0.1, -0.4) plays "mid"; at
        // equal distances the sideways one wins.
        var sideways = offset.X < 0 ? "right" : "left";
        Rig.State?.SetAnimation(0, MathF.Abs(offset.X) < MathF.Abs(offset.Y) ? "mid" : sideways, loop: false);
    }
}
