namespace Tussle.Client.Hud;

/// <summary>
/// Builds the battle screen's meshes while the battle loads, the hidden parts' too, with room in the texts for what they show
/// later, and room in its canvases' and rows' lists for every part, so that a banner, a line of the kill feed or a count that
/// first shows mid-battle builds and lays out into room that it has.
/// </summary>
public static class HudMeshes
{
    /// <summary>The longest name that a player may take, in letters, and room enough for a skill's.</summary>
    public const int LongestName = 16;

    /// <summary>A message of the kill feed or a banner: the battle's run to some 25 letters.</summary>
    public const int LongestMessage = 32;

    /// <summary>A count, a score or a clock, which may come to show a digit or two more than it shows while loading.</summary>
    private const int LeastLetters = 4;

    /// <summary>Every graphic, canvas and row under the node; a text gets room for a few letters more than it holds.</summary>
    public static void Reserve(Node? root)
    {
        if (!root.IsAlive() || !Warmupper.FullMode)
        {
            return;
        }

        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            if (graphic is Text text)
            {
                text.ReserveLetters(Math.Max(text.Value.Length, LeastLetters));
            }
            else
            {
                // A picture without its drawing yet is given one later.
                graphic.ReserveMesh(leastQuads: 1);
            }
        }

        foreach (var canvas in root.GetComponentsInChildren<Canvas>(includeInactive: true))
        {
            canvas.ReserveShown();
        }

        foreach (var group in root.GetComponentsInChildren<LayoutGroup>(includeInactive: true))
        {
            group.ReserveChildren();
        }
    }

    /// <summary>A text that shows names or messages, which are not known while the battle loads.</summary>
    public static void Reserve(Text text, int letters)
    {
        if (Warmupper.FullMode)
        {
            text.ReserveLetters(Math.Max(text.Value.Length, letters));
        }
    }
}
