namespace Tussle.Client.Guide;

/// <summary>Draws a guide's path indicator from the player's unit along the map's path to a place.</summary>
public static class GuidePaths
{
    private static readonly List<ShortVec2> Path = [];

    // The caller's own list keeps the path finder's shared one, which the simulation uses, untouched.
    public static void Refresh(Guide guide, uint id, Vector2d end)
    {
        if (GameStuff.HostEntity is not { } host || GameStuff.GameContext is not { } context || guide.GetPathIndicator(id) is not { } indicator)
        {
            return;
        }

        Vector2d start = host.Transform2D.Pos;
        FindRoute(context.Map.Gpf, start, end, Path);
        indicator.Refresh(start, end, Path);
    }

    /// <summary>
    /// Fills the cells that the arrows from a place to another pass through, the last standing for the end: the path finder's
    /// way without the corners at which it turns back on itself where the ground beside them lets it go straight on.
    /// </summary>
    public static void FindRoute(DetourGridPathFinder finder, Vector2d start, Vector2d end, List<ShortVec2> route)
    {
        finder.FindPath(start.ToShortVec2(), end.ToShortVec2(), route);

        // The finder walks from cell to cell, so a corner may lie in the player's own column beside it, or one step past where
        // its way goes on back: arrows to it and back again would read as two chains, one of them the wrong way.
        int corner = 0;
        while (corner < route.Count - 1)
        {
            Vector2 before = corner == 0 ? start.ToVector2() : Routes.CenterOf(route[corner - 1]);
            ShortVec2 from = corner == 0 ? start.ToShortVec2() : route[corner - 1];
            Vector2 here = Routes.CenterOf(route[corner]);
            Vector2 after = corner + 1 == route.Count - 1 ? end.ToVector2() : Routes.CenterOf(route[corner + 1]);
            ShortVec2 next = route[corner + 1];
            if (Vector2.Dot(here - before, after - here) < 0 && finder.RayCastTest(from.x, from.y, next.x, next.y))
            {
                route.RemoveAt(corner);
                corner = Math.Max(0, corner - 1);
                continue;
            }

            corner++;
        }
    }
}
