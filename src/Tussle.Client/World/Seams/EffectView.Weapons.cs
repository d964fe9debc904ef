namespace Tussle.Client.World;

// The beam of an emitting weapon.
public sealed partial class EffectView
{
    private const float ShortestBeam = 1;
    private const float BeamLengthShare = 0.3f;
    private const float BeamTurnShare = 0.5f;
    private const float BeamDepthStep = 0.01f;

    private WeaponEmit? _weapon;
    private float _atkDistSmooth;
    private Vector2 _atkDirSmooth;

    /// <summary>The beam appears in the next pass, already in its place.</summary>
    public void StartBeam(WeaponEmit weapon)
    {
        StartFollowing();
        _weapon = weapon;
        _atkDistSmooth = 0;
        Node.SetActive(false);
    }

    public void StopBeam()
    {
        StopFollowing();
        Node.SetActive(false);
    }

    // The own beam shows the aim that has been sent but not yet run.
    private static Vector2 GetBeamDir(WeaponEmit weapon)
    {
        if (weapon.Entity != GameStuff.HostEntity || GameStuff.HostPlayer is not { IsCtrling: true })
        {
            return weapon.CurAtkDir.ToVector2();
        }

        if (weapon.FindTarget(new Vector2d(GameStuff.WeaponAxis)) is { } target)
        {
            var offset = SceneUtility.SceneToLogicPos(target.PerformerCtrl.CurPos - weapon.Entity.PerformerCtrl.CurPos);
            return offset.ToVector2();
        }

        return GameStuff.WeaponAxis != Vector2.Zero ? GameStuff.WeaponAxis : GameWorld.Instance.HostEntityPrePerformer.EntityDir.ToVector2();
    }

    private void UpdateBeam(WeaponEmit weapon)
    {
        var carrier = weapon.Entity.PerformerCtrl;
        if (!carrier.RootNode.ActiveInHierarchy)
        {
            Node.SetActive(false);
            return;
        }

        var dir = GetBeamDir(weapon).Normalized();
        var nozzle = weapon.WeaponMeta.EmitOffset.FixToFloat();
        // Before or behind the figure as its arms are, and a step further as the beam points down or up.
        var depth = (carrier.Cache.Csc?.HeldDepth ?? 0) + (dir.Y > 0 ? BeamDepthStep : -BeamDepthStep);
        Node.Position = carrier.CurPos + SceneUtility.LogicToScenePos(dir * nozzle, weapon.CastHeight.FixToFloat()) + new Vector3(0, 0, depth);

        var length = Math.Max(ShortestBeam, weapon.CurrentEmitDistance.FixToFloat() - nozzle);
        _atkDistSmooth = FloatMath.Lerp(_atkDistSmooth, length, BeamLengthShare);
        if (Node.GetComponent<WeaponEmitPerformer>() is { } emitter)
        {
            emitter.SetLength(_atkDistSmooth);
        }
        else
        {
            Node.LocalScale = Node.LocalScale with { Y = _atkDistSmooth };
        }

        _atkDirSmooth = Node.ActiveSelf ? Vector2.Lerp(_atkDirSmooth, dir, BeamTurnShare) : dir;
        PointAlong(_atkDirSmooth);
        Node.SetActive(true);
    }
}
