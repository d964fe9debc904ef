namespace Tussle.Client.World;

/// <summary>The behaviour on the root of a terrain piece's model.</summary>
public class TerrainPerformer : Component
{
    /// <summary>Null while unbound.</summary>
    public Terrain? Terrain { get; private set; }

    public void Initialize(Terrain t)
    {
        Terrain = t;
        OnInitialize();
    }

    public void Uninitialize()
    {
        OnUninitialize();
        Terrain = null;
    }

    public virtual void RefreshFromTerrainDefine(TerrainDefine td)
    {
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnUninitialize()
    {
    }
}
