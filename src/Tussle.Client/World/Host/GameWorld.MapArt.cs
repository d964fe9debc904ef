/*
 * Places the decorations of a map and keeps the moving ones in step with the camera. CreateMapRes
 * lays the ground, then instantiates each decoration, and CreateArt puts those that move into
 * _artResList. UpdateArtRes works out each position afresh from the base position, the camera and
 * the logic time, so no error builds up between calls.
 */
namespace Tussle.Client.World;

// The decorations of the map, some of which drift or lie at another distance than the ground.
public sealed partial class GameWorld
{
    private const float ArtOrthographicSize = 5;
    private const float DriftMargin = 5;

    private readonly List<ArtResItem> _artResList = [];

    public Node GetAreaRoot(Vector2 pos) => _areas?.GetRoot(pos) ?? DynamicResRoot;

    public void CreateMapRes(MapConfig config)
    {
        CreateMapSurface(config);
        foreach (var art in config.ArtRes ?? [])
        {
            CreateArt(art);
        }

        UpdateArtRes();
        _spriteMeshMgr?.Refresh();
    }

    public void UpdateArtRes()
    {
        if (GameCamera is null || GameStuff.GameContext?.Map.Config is not { } map)
        {
            return;
        }

        // Scaled about the camera, distant art keeps its size on screen however far the view zooms out.
        var center = GameCamera.Node.Position.ToVector2();
        var zoom = GameCamera.CtrlCamera.OrthographicSize / ArtOrthographicSize;
        _dynArtRoot.LocalScale = new Vector3(zoom, zoom, 1);
        // Keeps the camera's centre fixed under the scaling: with the centre at 10 and a zoom of 2
        // the root lies at -10, and a child at 10 still lands on 10.
        _dynArtRoot.LocalPosition = (center * (1 - zoom)).ToVector3();

        var bandStart = -(map.ExtL + DriftMargin);
        var bandWidth = map.ExtWidth + (2 * DriftMargin);
        foreach (var item in _artResList)
        {
            var pos = item.BasePos + (center * item.MoveScale);
            if (item.FloatSpeed != 0)
            {
                // Drifting art that leaves one end of the band enters at the other: with a band
                // from -25 and a width of 50, x 27 becomes -23.
                pos.X = bandStart + FloatMath.Repeat(pos.X + (item.FloatSpeed * GameStuff.LogicTotalTime) - bandStart, bandWidth);
            }

            item.Trans.LocalPosition = SceneUtility.LogicToScenePos(pos) + new Vector3(0, 0, item.ZOffset);
        }
    }

    private void CreateArt(ArtResConfig art)
    {
        var pos = SceneUtility.LogicToScenePos(art.Pos);
        var parent = art.Dist == FixedMath.One ? GetAreaRoot(pos.ToVector2()) : _dynArtRoot;
        var rot = Rotations.AboutZ(art.Rot.FixToFloat());
        if (ResourceManagerExt.LoadAndInstantiate(art.ResPath, parent, pos, art.Scale.ToVector3(1), rot) is not { } node)
        {
            return;
        }

        var sprite = node.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        var zOffset = SceneUtility.GetZOffset(sprite);
        sprite?.Color = art.Color;
        node.LocalPosition += new Vector3(0, 0, zOffset);

        if (art.IsMoving)
        {
            var dist = art.Dist.FixToFloat();
            // At distance 2 the art follows half of the camera's movement, at 1 none, and at 0.5
            // it moves against the camera by its full movement.
            _artResList.Add(new ArtResItem(node, zOffset + dist - 1, (dist - 1) / dist, art.VelX.FixToFloat(), art.Pos.ToVector2()));
        }
    }

    /// <summary>A decoration that moves. <paramref name="MoveScale"/> is the share of the camera's movement that it follows.</summary>
    private sealed record ArtResItem(Node Trans, float ZOffset, float MoveScale, float FloatSpeed, Vector2 BasePos);
}
