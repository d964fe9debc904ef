/*
 * Gives a belt's renderer a material that scrolls at the speed in the terrain's define, made once
 * per pair of source material and speed and then taken from a static table.
 */
namespace Tussle.Client.World;

/// <summary>A belt whose picture scrolls at its speed. Belts of the same look and speed share one material.</summary>
public sealed class ConveyorBeltPerformer : TerrainPerformer
{
    private static readonly Dictionary<Material, Material> _orgMatDict = [];
    private static readonly Dictionary<MatSpeedKey, Material> _matDict = [];

    public Renderer Rdr { get; set; } = null!;

    public override void RefreshFromTerrainDefine(TerrainDefine td)
    {
        // After a first refresh the renderer holds a scrolling material; mapping it back to its
        // source keeps the key equal and avoids copying a copy.
        var source = _orgMatDict.GetValueOrDefault(Rdr.SharedMaterial, Rdr.SharedMaterial);
        var key = new MatSpeedKey(source, td.CbSpeed.FixToFloat());
        if (!_matDict.TryGetValue(key, out var scrolling))
        {
            scrolling = new Material(source);
            scrolling.SetFloat(ShaderProperty.SpeedY, key.Speed);
            _matDict[key] = scrolling;
            _orgMatDict[scrolling] = source;
        }

        Rdr.SharedMaterial = scrolling;
    }

    protected override void OnInitialize() => RefreshFromTerrainDefine(Terrain!.Def);

    private readonly record struct MatSpeedKey(Material Mat, float Speed);
}
