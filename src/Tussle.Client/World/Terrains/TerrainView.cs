namespace Tussle.Client.World;

/// <summary>The pooled model of a terrain piece of the running battle.</summary>
internal sealed class TerrainView : IMapObjectView
{
    private readonly Node _model;
    private readonly TerrainPerformer? _performer;

    public TerrainView(Node model, Terrain terrain)
    {
        _model = model;
        _performer = model.GetComponent<TerrainPerformer>();
        _performer?.Initialize(terrain);
    }

    /// <summary>Puts a piece's model at its centre, in the scene area that holds that point.</summary>
    public static Node? Place(TerrainConfig config, TerrainDefine define)
    {
        var pos = SceneUtility.LogicToScenePos(config.GetCenter(define));
        var scale = new Vector3(config.Flag.FlipsX ? -1 : 1, config.Flag.FlipsY ? -1 : 1, 1);
        var area = GameWorld.Instance.GetAreaRoot(pos.ToVector2());
        return GameObjectPoolMgr.Alloc(define.Res, area, pos, scale, config.Flag.Rotation);
    }

    public void Release()
    {
        _performer?.Uninitialize();
        GameObjectPoolMgr.Recycle(_model);
    }
}
