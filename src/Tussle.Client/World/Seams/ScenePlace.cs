/*
 * Converts a place in the simulation's fixed-point numbers to a scene parent, position, scale and
 * rotation.
 */
namespace Tussle.Client.World;

/// <summary>A place that the simulation names, as a parent node and a placement under it.</summary>
public readonly record struct ScenePlace(Node? Parent, Vector3 Pos, Vector3 Scale, Quaternion Rot)
{
    public static ScenePlace Of(in ViewPlace place)
    {
        var size = place.Scale.FixToFloat();
        var scale = new Vector3(size, place.FlipY ? -size : size, size);
        var rot = Rotations.AboutZ(place.Angle.FixToFloat() * FloatMath.RadToDeg);
        var pos = SceneUtility.LogicToScenePos(place.Pos, place.Height);
        // Without a performer to hang on, the place goes under the dynamic root and its anchor is
        // ignored.
        if (place.Entity?.PerformerCtrl is not { } performer)
        {
            return new ScenePlace(GameStuff.DynRoot, pos, scale, rot);
        }

        // For a performer of height 2, Center adds 1, Head adds 2 and other anchors add nothing.
        pos.Y += place.Anchor switch
        {
            ViewAnchor.Center => performer.Height / 2,
            ViewAnchor.Head => performer.Height,
            _ => 0,
        };
        return new ScenePlace(place.Anchor == ViewAnchor.Scaled ? performer.ScaleNode : performer.RootNode, pos, scale, rot);
    }
}
