namespace Tussle.Client.World;

/// <summary>Sorts still sprites into batches, and rebuilds the changed ones at most once per pass.</summary>
public sealed class SpriteMeshManager
{
    private readonly Dictionary<SpriteMesh.SpriteMeshKey, SpriteMesh> _meshTable = [];
    private readonly HashSet<SpriteMesh> _dirtyMeshs = [];

    public required AreaDivision Division { get; set; }

    public void AddSprite(SpriteMesh.SpriteInfo info)
    {
        if (!_meshTable.TryGetValue(info.Key, out var batch))
        {
            batch = new SpriteMesh();
            _meshTable.Add(info.Key, batch);
        }

        batch.AddSprite(info);
        _dirtyMeshs.Add(batch);
    }

    public void RemoveSprite(SpriteMesh.SpriteInfo info)
    {
        if (_meshTable.TryGetValue(info.Key, out var batch))
        {
            batch.RemoveSprite(info);
            _dirtyMeshs.Add(batch);
        }
    }

    public void Refresh()
    {
        foreach (var batch in _dirtyMeshs)
        {
            if (batch.Dirty)
            {
                batch.Rebuild(Division);
            }
        }

        _dirtyMeshs.Clear();
    }

    /// <summary>Forgets the batches. Their meshes stay in the scene.</summary>
    public void Clear()
    {
        _meshTable.Clear();
        _dirtyMeshs.Clear();
    }
}
