/*
 * Lets sequence clips scale, turn, stretch and move an effect. Changes go through LiveNode, so a
 * clip that outlasts its effect leaves the pooled node alone. BeginGlide must come before Glide,
 * which measures from the start it stored.
 */
namespace Tussle.Client.World;

// What the clips of a sequence do to an effect.
public sealed partial class EffectView
{
    /// <summary>
    /// A scratch list shared by all views to avoid allocation; it must be empty again after each
    /// use.
    /// </summary>
    private static readonly List<SectorMesh> FoundSectors = [];

    private Vector3 _glideStart;

    /// <summary>
    /// Overwrites the sign that Face gives the width, so mirroring has to be applied after it.
    /// </summary>
    public void SetScale(float x, float y) => LiveNode?.LocalScale = new Vector3(x, y, 1);

    public void Face(DirMode mode, long angle, bool mirrored)
    {
        if (mode != DirMode.FlipX)
        {
            LiveNode?.LocalAngle = mode == DirMode.None ? 0 : angle.FixToFloat() * FloatMath.RadToDeg;
        }

        if (mode is DirMode.FlipX or DirMode.RotateFlip)
        {
            // Taking the absolute width makes repeated calls harmless: 2 mirrored becomes -2, and
            // mirrored again stays -2.
            var width = Math.Abs(Node.LocalScale.X);
            LiveNode?.LocalScale = Node.LocalScale with { X = mirrored ? -width : width };
        }
    }

    public void FaceLike(DirMode mode, Entity entity) => Face(mode, entity.Transform2D.Angle, entity.PerformerCtrl.FlipX);

    public void SetSectorAngle(long angle)
    {
        // On a released effect the list stays empty and the loop does nothing.
        LiveNode?.GetComponentsInChildren(FoundSectors, includeInactive: true);
        foreach (var sector in FoundSectors)
        {
            sector.Angle = angle.FixToFloat() * FloatMath.RadToDeg;
        }

        FoundSectors.Clear();
    }

    public void SetBeamLength(long length)
    {
        if (LiveNode?.GetComponentInChildren<ParticleSystem>() is { } particles)
        {
            // Changes how long the particles live, not the node's scale.
            SetReach(particles, length.FixToFloat());
        }
    }

    public void BeginGlide() => _glideStart = Node.Position;

    /// <summary>
    /// Progress counts from the stored start, not the last position, so 0.5 is halfway however many
    /// frames have passed.
    /// </summary>
    public void Glide(Vector2d end, float progress) =>
        LiveNode?.Position = Vector3.Lerp(_glideStart, SceneUtility.LogicToScenePos(end), progress);
}
