namespace Tussle.Client.Hud;

/// <summary>
/// The column under the own hero in which the battle's announcements stand one below another: the wait for the own revival, the
/// kill banner, the flying tip, the idle warning, the player's and the camp's event banners. Several show at once, from different windows, so each takes
/// the room that the shown ones above it leave, and none covers another.
/// </summary>
public static class AnnouncementColumn
{
    public const int Revive = 0;
    public const int KillBanner = 1;
    public const int FlyTip = 2;
    public const int IdleNote = 3;
    public const int PlayerEvent = 4;
    public const int CampEvent = 5;

    /// <summary>
    /// Where the column begins, in canvas units from the top: below the own hero, who stands at the screen's middle, so that no
    /// announcement covers the hero's name and bar, and clear of every mode panel's tags.
    /// </summary>
    public const float Top = 300;

    private const float Gap = 6;

    /// <summary>The pieces that may stand in each row; a row shows one at a time.</summary>
    private static readonly List<RectTransform>[] Rows = [[], [], [], [], [], []];

    /// <summary>Puts a piece in a row. The piece is placed <see cref="Alignment.UpperCenter"/> on a layer over the whole screen.</summary>
    public static void Join(int row, Node piece)
    {
        Rows[row].Add(piece.RectTransform);
        Arrange();
    }

    public static void Leave(Node piece)
    {
        foreach (List<RectTransform> row in Rows)
        {
            row.Remove(piece.RectTransform);
        }
    }

    /// <summary>Stacks the shown pieces from the top of the column down; run by each piece late in every frame.</summary>
    public static void Arrange()
    {
        float top = Top;
        foreach (List<RectTransform> row in Rows)
        {
            foreach (RectTransform piece in row)
            {
                if (!piece.Node.IsAlive())
                {
                    continue;
                }

                piece.AnchoredPosition = piece.AnchoredPosition with { Y = -top };
                if (piece.Node.ActiveInHierarchy)
                {
                    top += (piece.Size.Y * piece.Node.LocalScale.Y) + Gap;
                    break;
                }
            }
        }
    }
}
