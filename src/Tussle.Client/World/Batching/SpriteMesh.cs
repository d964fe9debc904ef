/*
 * Merges sprites into one mesh for each area cell that holds any of them. AddSprite and
 * RemoveSprite only change the list and mark the batch dirty; a Rebuild does the work. It divides
 * the sprites by cell, matches the number of mesh nodes to the cells, then fills each mesh under
 * its cell's root, so that it is hidden with the cell. The scratch lists are static and shared by
 * all batches, so rebuilds must not overlap.
 */
namespace Tussle.Client.World;

/// <summary>A batch of still sprites with one texture, shader and sorting, merged into one mesh per area cell.</summary>
public sealed partial class SpriteMesh
{
    // Scratch space of the one rebuild that can be under way.
    private static readonly FastList<Vector3> Vertice = new();
    private static readonly FastList<Vector2> Uvs = new();
    private static readonly FastList<Color> Colors = new();
    private static readonly FastList<int> Triangles = new();
    /// <summary>
    /// Ordered, so that entry i can be paired with _meshObjList[i].
    /// </summary>
    private static readonly OrderedDictionary<AreaDivision.CellKey, List<SpriteInfo>> SpriteDivision = [];

    /// <summary>
    /// All the meshes of the batch share this material, so one change to it reaches every cell.
    /// </summary>
    private readonly Material _mat = new(Shader.Default);
    private readonly List<MeshRenderer> _meshObjList = [];
    private FastList<SpriteInfo>? _spriteList;

    public bool Dirty { get; private set; }

    /// <summary>Builds a batch once, without keeping the list.</summary>
    public static SpriteMesh Generate(FastList<SpriteInfo> sprites, AreaDivision division)
    {
        var batch = new SpriteMesh();
        batch.Rebuild(sprites, division);
        return batch;
    }

    /// <summary>Builds one batch for each texture among the sprites.</summary>
    public static void GenerateSeperateMesh(List<SpriteInfo> sprites, AreaDivision division)
    {
        foreach (var group in sprites.GroupBy(info => info.Sprite.Texture))
        {
            Generate([.. group], division);
        }
    }

    public void AddSprite(SpriteInfo info)
    {
        (_spriteList ??= []).Add(info);
        Dirty = true;
    }

    /// <summary>
    /// A removal that finds nothing leaves Dirty as it was, so an earlier change still gets its
    /// rebuild.
    /// </summary>
    public void RemoveSprite(SpriteInfo info) => Dirty |= _spriteList?.FastRemove(info) ?? false;

    public void Rebuild(AreaDivision division)
    {
        Dirty = false;
        Rebuild(_spriteList, division);
    }

    /// <summary>Rebuilds and then forgets the sprites. The meshes stay.</summary>
    public void Flush(AreaDivision division)
    {
        Rebuild(_spriteList, division);
        // With null, a later Rebuild returns at once and leaves the meshes alone; an empty list
        // would destroy them all.
        _spriteList = null;
    }

    /// <summary>
    /// The sprites should agree in texture, shader and sorting: the material follows the first of
    /// the list, and each mesh's sorting follows the first of its cell.
    /// </summary>
    public void Rebuild(FastList<SpriteInfo>? spriteList, AreaDivision division)
    {
        if (spriteList is null)
        {
            return;
        }

        Divide(spriteList, division);
        SetMeshCount(SpriteDivision.Count);
        for (var i = 0; i < SpriteDivision.Count; i++)
        {
            var (key, sprites) = SpriteDivision.GetAt(i);
            _meshObjList[i].Node.SetParent(division.GetRoot(key));
            // The middle of the cell: key (2, 1) with cell size 10 gives (25, 15, 0).
            FillMesh(_meshObjList[i], new Vector3(key.X + 0.5f, key.Y + 0.5f, 0) * division.CellSize, sprites);

            // Emptied before it goes back to the pool, so that the next user does not find old
            // sprites in it.
            sprites.Clear();
            ObjectPool<List<SpriteInfo>>.DefaultRecycle(sprites);
        }

        SpriteDivision.Clear();
        if (spriteList.Count > 0)
        {
            _mat.Shader = spriteList[0].Shader ?? Shader.Default;
            _mat.MainTexture = spriteList[0].Sprite.Texture;
        }
    }

    private static void Divide(FastList<SpriteInfo> spriteList, AreaDivision division)
    {
        SpriteDivision.Clear();
        foreach (var info in spriteList)
        {
            // Must come before GetKey, so that a sprite whose node has moved lands in its present
            // cell.
            info.FollowRefTrans();
            var key = division.GetKey(info.Pos.ToVector2());
            if (!SpriteDivision.TryGetValue(key, out var sprites))
            {
                sprites = ObjectPool<List<SpriteInfo>>.DefaultAlloc();
                SpriteDivision.Add(key, sprites);
            }

            sprites.Add(info);
        }
    }

    private static void FillMesh(MeshRenderer renderer, Vector3 center, List<SpriteInfo> sprites)
    {
        // Divide makes a list only when it has a sprite to put in, so sprites[0] exists below.
        sprites.Sort();
        renderer.Node.LocalPosition = center;
        renderer.SortingLayer = sprites[0].SortingLayer;
        renderer.SortingOrder = sprites[0].SortingOrder;

        var zOffset = SceneUtility.GetZOffset(renderer);
        Vertice.Clear();
        Uvs.Clear();
        Colors.Clear();
        Triangles.Clear();
        foreach (var info in sprites)
        {
            // A sprite's own Z only decides its place in the sort; here zOffset replaces it.
            // Subtracting the centre makes the vertices local to the node, which stands there.
            AppendSprite(info, new Vector3(info.Pos.ToVector2(), zOffset) - center);
        }

        var mesh = renderer.Mesh ??= new Mesh();
        // The inner arrays can be longer than Count, so only the filled part is passed on.
        mesh.Set(Vertice.InnerArray.AsSpan(0, Vertice.Count), Uvs.InnerArray.AsSpan(0, Uvs.Count), Colors.InnerArray.AsSpan(0, Colors.Count), Triangles.InnerArray.AsSpan(0, Triangles.Count));
    }

    // Mirrored first, then scaled, then turned.
    private static void AppendSprite(SpriteInfo info, Vector3 origin)
    {
        var sprite = info.Sprite;
        var scale = new Vector2(info.FlipX ? -1 : 1, info.FlipY ? -1 : 1) * info.Scale.ToVector2();
        var firstVertex = Vertice.Count;

        for (var i = 0; i < sprite.Vertices.Length; i++)
        {
            Vertice.Add(origin + Vector3.Transform((sprite.Vertices[i] * scale).ToVector3(), info.Rot));
            Uvs.Add(sprite.Uvs[i]);
            Colors.Add(info.Color);
        }

        foreach (var index in sprite.Triangles)
        {
            // A sprite's indices count from its own first vertex. After one sprite of 4 vertices,
            // index 2 of the next becomes 6.
            Triangles.Add(firstVertex + index);
        }
    }

    /// <summary>
    /// Keeps the nodes that are still needed, with their meshes, and adds or destroys only the
    /// difference, at the end of the list.
    /// </summary>
    private void SetMeshCount(int count)
    {
        while (_meshObjList.Count < count)
        {
            _meshObjList.Add(new Node(nameof(SpriteMesh)).AddComponent(new MeshRenderer { SharedMaterial = _mat }));
        }

        while (_meshObjList.Count > count)
        {
            _meshObjList[^1].Node.Destroy();
            _meshObjList.RemoveAt(_meshObjList.Count - 1);
        }
    }
}
