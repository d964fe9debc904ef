namespace Tussle.Client.Guide;

/// <summary>Draws a guide's path indicator from the player's unit along the map's path to a place.</summary>
internal static class GuidePaths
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
        context.Map.Gpf.FindPath(start.ToShortVec2(), end.ToShortVec2(), Path);
        indicator.Refresh(start, end, Path);
    }
}
