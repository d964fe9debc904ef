/*
 * Turns the grid of a map into batched sprites. CreateMapSurface walks the cells row by row, and
 * AddEdges borders a cell where its neighbour is bare or the map ends. Both end in an
 * AddSpriteMesh overload, which hands the sprite to _spriteMeshMgr. Edge art is picked with
 * ArtRandom, so the order of the cells matters as much as that of the sides.
 */
namespace Tussle.Client.World;

// The ground: one batched sprite per cell, and edges where it ends.
public sealed partial class GameWorld
{
    /// <summary>
    /// Half a cell from the centre puts an edge on the cell's border. The z parts differ, so that
    /// side, down and up edges lie at separate depths.
    /// </summary>
    private static readonly Vector3 LeftEdgeOffset = new(-0.5f, 0, 0.05f);
    private static readonly Vector3 RightEdgeOffset = new(0.5f, 0, 0.05f);
    private static readonly Vector3 DownEdgeOffset = new(0, -0.5f, 0.1f);
    private static readonly Vector3 UpEdgeOffset = new(0, 0.5f, 0);

    public void CreateMapSurface(MapConfig config)
    {
        for (var i = 0; i < config.GridCfgs?.Count; i++)
        {
            var grid = config.GridCfgs[i];
            if (SurfaceDefine.Find(grid.SId) is not { } surface)
            {
                continue;
            }

            // The list also holds the cells outside the map proper, so coordinates can be
            // negative: with ExtWidth 10, ExtL 2 and ExtB 1, index 23 is cell (1, 1).
            var x = (i % config.ExtWidth) - config.ExtL;
            var y = (i / config.ExtWidth) - config.ExtB;
            var center = new Vector3(x + 0.5f, y + 0.5f, SceneUtility.SurfaceZOffset);
            var isAdded = AddSpriteMesh(
                surface.GetSprite(grid.SIndex), SortingLayer.Surface, order: 0,
                center, Vector3.One, grid.Flag.Rotation, grid.Flag.FlipsX, grid.Flag.FlipsY);

            // The side art decides for all four sides: a surface without it gets no down or up
            // edges either.
            if (isAdded && surface.SideEdgeResPath.Count > 0)
            {
                AddEdges(config, surface, x, y, center);
            }
        }
    }

    /// <summary>Batches the sprite of a template, with that renderer's shader and sorting.</summary>
    public bool AddSpriteMesh(string? resKey, Vector3 pos, Vector3 scale, Quaternion rot, bool flipX, bool flipY)
    {
        // Reads the renderer from the template's prototype, so no node is instantiated for it. A
        // template without a renderer or sprite gives false.
        if (ResourceManager.Load(resKey)?.Prototype.GetComponent<SpriteRenderer>() is not { Sprite: not null } renderer)
        {
            return false;
        }

        _spriteMeshMgr?.AddSprite(
            new SpriteMesh.SpriteInfo(renderer) { Pos = pos, Scale = scale, Rot = rot, FlipX = flipX, FlipY = flipY });
        return true;
    }

    public bool AddSpriteMesh(
        Sprite? sprite, SortingLayer layer, int order, Vector3 pos, Vector3 scale, Quaternion rot, bool flipX, bool flipY)
    {
        if (sprite is null)
        {
            return false;
        }

        // The result tells only that there was a sprite; it is true even while there is no
        // _spriteMeshMgr to take it.
        _spriteMeshMgr?.AddSprite(new SpriteMesh.SpriteInfo(sprite)
        {
            SortingLayer = layer,
            SortingOrder = order,
            Pos = pos,
            Scale = scale,
            Rot = rot,
            FlipX = flipX,
            FlipY = flipY,
        });
        return true;
    }

    // The order of the sides fixes the order of the random draws.
    private void AddEdges(MapConfig config, SurfaceDefine surface, int x, int y, Vector3 center)
    {
        bool IsBare(int cellX, int cellY) => config.GridCfgs.ElementAtOrDefault(config.GetGridIndex(cellX, cellY)).SId == 0;

        // Cells at x 0 or below get a left edge whatever lies beside them; only further in is the
        // neighbour looked at.
        if (x < 1 || IsBare(x - 1, y))
        {
            AddEdge(surface.SideEdgeResPath, center + LeftEdgeOffset);
        }

        if (x >= config.Width - 1 || IsBare(x + 1, y))
        {
            // The right side has no art of its own and mirrors that of the left.
            AddEdge(surface.SideEdgeResPath, center + RightEdgeOffset, flipX: true);
        }

        if (y < 1 || IsBare(x, y - 1))
        {
            AddEdge(surface.DownEdgeResPath, center + DownEdgeOffset);
        }

        if (y >= config.Height - 1 || IsBare(x, y + 1))
        {
            AddEdge(surface.UpEdgeResPath, center + UpEdgeOffset);
        }
    }

    private void AddEdge(List<RandomResItem> choices, Vector3 pos, bool flipX = false)
    {
        if (choices.Count > 0)
        {
            AddSpriteMesh(RandomResItem.GetPath(choices, ArtRandom), pos, Vector3.One, Quaternion.Identity, flipX, flipY: false);
        }
    }
}
