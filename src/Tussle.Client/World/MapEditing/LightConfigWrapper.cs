/*
 * Applies a copy of a light's record to the node and its Light, and on DoUpdate reads place,
 * direction and kind back into the copy.
 */
namespace Tussle.Client.World;

/// <summary>A light in the editing scene. It edits a copy of the record.</summary>
public sealed class LightConfigWrapper : MapConfigItemWrapper
{
    private Light? _light;

    public LightConfig Cfg { get; private set; } = new();

    public bool IsMainLight { get; private set; }

    public void Load(LightConfig cfg, bool main)
    {
        Cfg = Copy(cfg);
        IsMainLight = main;
        Node.LocalPosition = Cfg.Pos.ToVector3();
        // The light's direction is the node's Z axis, which DoUpdate reads back.
        Node.LocalRotation = Rotations.FromTo(Vector3.UnitZ, Cfg.Dir.ToVector3());
        // The two enums are matched by member name; a name that the other lacks makes Parse throw.
        _light?.Kind = Enum.Parse<LightKind>(Cfg.LightType.ToString());
    }

    public override void DoUpdate()
    {
        Cfg.Pos = new Vector3d(Node.LocalPosition);
        Cfg.Dir = new Vector3d(Node.TransformDirection(Vector3.UnitZ));
        if (_light is not null)
        {
            Cfg.LightType = Enum.Parse<LightType>(_light.Kind.ToString());
        }
    }

    protected override void OnCreate() => _light = Node.GetComponentInChildren<Light>();
}
