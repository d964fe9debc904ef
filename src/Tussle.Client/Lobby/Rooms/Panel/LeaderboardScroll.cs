namespace Tussle.Client.Lobby.Rooms;

/// <summary>How the rooms' leaderboards bring the own row into view.</summary>
public static class LeaderboardScroll
{
    /// <summary>
    /// Scrolls a list of ranks so that a rank stands in the middle of the view, or the view at an end of the list. A rank
    /// outside the list changes nothing.
    /// </summary>
    public static void SkipToRank(this ScrollViewFiller filler, int rank)
    {
        int count = filler.ItemsParams?.Count ?? 0;
        if (rank < 1 || rank > count || filler.ScrollView?.Content is not { } content)
        {
            return;
        }

        float row = filler.CellSize + filler.CellSpace;
        float viewport = filler.ScrollView.Viewport.Size.Y;
        int half = (int)MathF.Floor(viewport / row) / 2;
        float y = rank <= half
            ? 0
            : rank > count - half
                ? filler.BorderSpace + (count * row) - viewport
                : filler.BorderSpace + ((rank - half - 1) * row);
        content.Node.LocalPosition = new Vector3(0, Math.Max(0, y), 0);
        filler.RefreshItems();
    }
}
