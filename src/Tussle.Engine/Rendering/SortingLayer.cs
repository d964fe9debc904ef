namespace Tussle.Engine.Rendering;

/// <summary>The coarsest key of the draw order, from the back to the front. A value is also the layer's id.</summary>
public enum SortingLayer
{
    BackGround = -4,
    SubGround = -3,
    Surface = -2,
    Ground = -1,
    Default = 0,
    ForeGround = 1,
    Screen = 2,
    Screen2 = 3,
    Guide = 4,
}

/// <summary>Sorting layers by the names that content gives them.</summary>
public static class SortingLayers
{
    public static string GetName(this SortingLayer layer) => Enum.GetName(layer) ?? nameof(SortingLayer.Default);

    /// <summary>The layer of that name; an unknown name means the default layer.</summary>
    public static SortingLayer FromName(string? name) => Enum.TryParse(name, out SortingLayer layer) ? layer : SortingLayer.Default;
}
