namespace Tussle.Client.World;

/// <summary>One arrow of a <see cref="GridPathIndicator"/>.</summary>
public sealed class GridPathIndicatorItem : PrefabInstance<GridPathIndicatorItem>
{
    public CampColorizer? Colorizer { get; set; }
}
