/*
 * Shows a terrain piece and keeps a shared map from each occupied cell to its wrapper. Init binds
 * a record, loads the picture, applies turn and flips, then claims the cells. The record holds the
 * position, and DoUpdate places the node from it; turn and flips are held here, and DoUpdate
 * writes them into the record's flag. Whatever changes the record's cell or kind has to call
 * Unfill before and Fill after, as Move does.
 */
namespace Tussle.Client.World;

/// <summary>A terrain piece in the editing scene. It edits the record itself.</summary>
public sealed class TerrainConfigWrapper : MapConfigItemWrapper
{
    private List<IntVec2>? _filledCells;
    private Node? _visual;

    /// <summary>The wrapper on each occupied cell.</summary>
    public static Dictionary<IntVec2, TerrainConfigWrapper> ConfigDict { get; } = [];

    public MapConfig? MapCfg { get; private set; }

    public TerrainConfig Cfg { get; private set; } = new();

    public RotateAngle Rotate { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override MapConfigItemLayer Layer => MapConfigItemLayer.Terrain;

    public static string GetName(int x, int y) => $"terrain_{x}_{y}";

    public static List<IntVec2> GetUsedGrids(int x, int y, TerrainDefine def) => [.. def.GetCells(x, y)];

    public void Init(MapConfig mapCfg, TerrainConfig cfg)
    {
        // Gives up the cells of the record shown before, as Fill does nothing while a list of
        // cells is held.
        Unfill();
        MapCfg = mapCfg;
        Cfg = cfg;
        // The masked bits serve directly as the number of quarter turns, so 3 becomes 270 degrees.
        Rotate = (RotateAngle)(cfg.Flag & RotateFlipFlag.Rotate);
        FlipX = cfg.Flag.HasFlag(RotateFlipFlag.FlipX);
        FlipY = cfg.Flag.HasFlag(RotateFlipFlag.FlipY);

        ReloadTerrain();
        DoUpdate();
        Fill();
    }

    public void ReloadTerrain()
    {
        TerrainDefine? def = TerrainDefine.Find(Cfg.Id);
        _visual?.Destroy();
        _visual = ResourceManagerExt.LoadAndInstantiate(def?.Res, Node);
        if (def is null || _visual is null)
        {
            Log.Error($"terrain res error: {def?.Res} {Cfg.Id}");
            return;
        }

        // Puts the picture at the middle of its grid, so that it turns and flips in place: a 3 by
        // 2 piece has it at (1.5, 1).
        _visual.LocalPosition = new Vector3(def.GridX / 2f, def.GridY / 2f, 0);
        _visual.GetComponent<TerrainPerformer>()?.RefreshFromTerrainDefine(def);
    }

    public override void Move(int dx, int dy)
    {
        Unfill();
        Cfg.X += dx;
        Cfg.Y += dy;
        Fill();
    }

    public override void DoUpdate()
    {
        Node.LocalPosition = SceneUtility.LogicToScenePos(new Vector2(Cfg.X, Cfg.Y));
        _visual?.LocalAngle = (int)Rotate * QuarterTurn;
        _visual?.LocalScale = new Vector3(FlipX ? -1 : 1, FlipY ? -1 : 1, 1);
        Cfg.Flag = (RotateFlipFlag)Rotate | (FlipX ? RotateFlipFlag.FlipX : 0) | (FlipY ? RotateFlipFlag.FlipY : 0);
    }

    public void Fill()
    {
        if (_filledCells is null && TerrainDefine.Find(Cfg.Id) is { } def)
        {
            _filledCells = GetUsedGrids(Cfg.X, Cfg.Y, def);
            _filledCells.ForEach(cell => ConfigDict[cell] = this);
        }
    }

    public void Unfill()
    {
        // Goes by the remembered cells, so it still clears the right ones if the record has
        // changed since Fill.
        foreach (IntVec2 cell in _filledCells ?? [])
        {
            // A piece filled later may have taken over the cell, and its entry must stay.
            if (ConfigDict.GetValueOrDefault(cell) == this)
            {
                ConfigDict.Remove(cell);
            }
        }

        _filledCells = null;
    }

    protected override void OnCreate() => Fill();

    protected override void OnDestroy()
    {
        Unfill();
        _visual?.Destroy();
    }
}
