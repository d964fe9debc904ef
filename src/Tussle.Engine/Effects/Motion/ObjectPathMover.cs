using System.Collections;

namespace Tussle.Engine.Effects;

/// <summary>Moves an object along points in the world at a constant speed, with its up axis ahead.</summary>
public sealed class ObjectPathMover : Component
{
    /// <summary>Replaces any move that the object is making. The path is read as the move goes, not copied.</summary>
    public static void StartMove(Node go, IReadOnlyList<Vector3> path, float speed)
    {
        var mover = go.GetOrAddComponent<ObjectPathMover>();
        mover.StopAllCoroutines();
        mover.StartCoroutine(mover.Move(path, speed));
    }

    private IEnumerator Move(IReadOnlyList<Vector3> path, float speed)
    {
        if (path.Count == 0)
        {
            yield break;
        }

        var from = path[0];
        var lastPos = from;
        var travelled = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            var to = path[i];
            var length = Vector3.Distance(from, to);
            while (travelled < length)
            {
                var position = Vector3.Lerp(from, to, travelled / length);
                Node.Position = position;
                Node.Rotation = Rotations.FromTo(Vector3.UnitY, position == lastPos ? to - from : position - lastPos);
                lastPos = position;
                yield return null;
                travelled += Clock.DeltaTime * speed;
            }

            travelled -= length;
            from = to;
        }

        Node.Position = from;
    }
}
