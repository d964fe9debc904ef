namespace Tussle.Client.Hud;

/// <summary>
/// A thin line in the name's colour, rimmed in ink, from a name set aside in a knot of heroes to its own hero's head or
/// feet: where the heroes stand so close that every place clear of the others' names lies nearer another hero, the line
/// tells whose name it is.
/// </summary>
public sealed class NameTie : Component
{
    /// <summary>The line's colour, under which its rim lies.</summary>
    public FilledSprite? Line;

    /// <summary>The line's rim, a little wider than the line.</summary>
    public FilledSprite? Rim;

    /// <summary>Whether the tie is shown.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Where the tie begins, at the name, in the battle's world; zero while it is not shown.</summary>
    public Vector3 From { get; private set; }

    /// <summary>Where the tie ends, at the hero's head or feet, in the battle's world; zero while it is not shown.</summary>
    public Vector3 To { get; private set; }

    public void SetColor(Color color) => Line?.SetColor(color);

    /// <summary>Shows the tie between two places in the battle's world.</summary>
    public void Tie(Vector3 from, Vector3 to)
    {
        (From, To) = (from, to);
        Vector3 along = to - from;
        float length = new Vector2(along.X, along.Y).Length();
        Draw(true);
        Node.Position = (from + to) / 2;
        Node.LocalAngle = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
        // The line is one unit long as built, and its parent's scale would stretch it as much again.
        float parentScale = Node.Parent?.WorldScale.X ?? 1;
        Node.LocalScale = new Vector3(length / parentScale, 1, 1);
    }

    public void Untie()
    {
        (From, To) = (Vector3.Zero, Vector3.Zero);
        Draw(false);
    }

    // The tie's node stays active and only its renderers are switched, so that its meshes are built with the rest of the
    // display rather than in the battle's frame that first shows the tie.
    private void Draw(bool isShown)
    {
        IsShown = isShown;
        foreach (FilledSprite? part in (ReadOnlySpan<FilledSprite?>)[Rim, Line])
        {
            if (part?.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Enabled = isShown;
            }
        }
    }
}
