namespace Tussle.Client.World;

/// <summary>Marks the spot that a thrown attack will land on, in the colour of the side that would be hit.</summary>
public sealed class PosWeaponIndicator : WeaponIndicator
{
    private const float SmallestSize = 0.2f;

    /// <summary>Is shown while there is an aim.</summary>
    public Node Root { get; set; } = null!;

    public Node? RadiusNode { get; set; }

    /// <summary>Drawn with a diameter of 1.</summary>
    public Node? TargetNode { get; set; }

    public CampColorizer? Col { get; set; }

    protected override void OnUpdateAim()
    {
        var weapon = _weapon!;
        Root.SetActive(_axis != Vector2.Zero);
        if (_axis == Vector2.Zero)
        {
            return;
        }

        var distance = weapon.CastDistance.FixToFloat();
        RadiusNode?.SetRadius(Math.Max(SmallestSize, distance));
        if (TargetNode is null)
        {
            return;
        }

        var target = weapon.FindTarget(new Vector2d(_axis));
        var offset = target is null ? _axis * distance : (target.PerformerCtrl.Pos - Node.Position).ToVector2();
        Col?.CampId = (target ?? weapon.Entity).CampId;

        TargetNode.SetActive(true);
        TargetNode.Position = Node.Position + SceneUtility.LogicToScenePos(offset);
        TargetNode.LocalAngle = offset.ToDegrees();
        TargetNode.LocalScale = new Vector3(Math.Max(SmallestSize, 2 * weapon.CastRadius.FixToFloat()));
    }
}
