namespace Tussle.Battle.Kernel;

/// <summary>One of a player's crystal pages. A crystal that is on several pages is the same object on all of them.</summary>
public sealed class CyrstalPage(CrystalPageData data)
{
    public CrystalPageData Data { get; } = data;

    public List<Crystal> Crystals { get; } = [];
}
