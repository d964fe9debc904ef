namespace Tussle.Client.World;

/// <summary>
/// A pit's cell on the map, which shows its far wall going down, its inner side walls and its near rim on the sides where no
/// pit of its kind lies beside it: within a hole of many cells they would stand in the middle of the dark.
/// </summary>
public sealed class PitPerformer : TerrainPerformer
{
    public Node FarWall { get; set; } = null!;

    public Node LeftSide { get; set; } = null!;

    public Node RightSide { get; set; } = null!;

    public Node NearRim { get; set; } = null!;

    protected override void OnInitialize()
    {
        if (Terrain is { } pit)
        {
            ShowWhereTheHoleEnds((x, y) => IsPitAt(pit, x, y), pit.Pos.x, pit.Pos.y);
        }
    }

    /// <summary>Shows the walls and the near rim of the cell at a place on the sides where no pit lies beside it.</summary>
    public void ShowWhereTheHoleEnds(Func<int, int, bool> isPitAt, int x, int y)
    {
        // The map's y rises up the screen, so the cell below on the screen is one lower; the side walls are lit from the far
        // wall down, and under a pit above they lie in its dark.
        bool isUnderAPit = isPitAt(x, y + 1);
        FarWall.SetActive(!isUnderAPit);
        LeftSide.SetActive(!isUnderAPit && !isPitAt(x - 1, y));
        RightSide.SetActive(!isUnderAPit && !isPitAt(x + 1, y));
        NearRim.SetActive(!isPitAt(x, y - 1));
    }

    protected override void OnUninitialize()
    {
        FarWall.SetActive(false);
        LeftSide.SetActive(false);
        RightSide.SetActive(false);
        NearRim.SetActive(false);
    }

    private static bool IsPitAt(Terrain pit, int x, int y) =>
        pit.Context.Map.Contains(x, y) && pit.Context.Map.GetGrid(x, y).Terrain?.Def == pit.Def;
}
