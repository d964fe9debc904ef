/*
 * Draws the storm as one mesh with a square hole, and a frame around that hole. Initialize sets
 * the four outer corners once, creates the storm's node and the frame, and then calls
 * UpdatePresentation for the first shape. After that, UpdatePresentation moves the inner vertices
 * and uploads the mesh again only when the radius has changed. The vertex numbers tie the index
 * table, the colours and the SetVertex calls together, so they must change together.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Covers what lies outside the safe square with the storm, and frames the square.</summary>
[GameMode(GameMode.Survival)]
public sealed class SurvivalModeStage : ModeStage
{
    private const float FadeWidth = 1.3f;
    private const float EdgeWidth = 0.1f;
    private const int StormOrder = -10;
    private const int VertexCount = 16;
    /// <summary>
    /// Vertices 0 to 11 are opaque and 12 to 15 are transparent; the blend between them makes the
    /// fade.
    /// </summary>
    private const int FirstClearVertex = 12;

    private readonly Mesh _damageMesh = new();
    private readonly Vector3[] _damageAreaVert = new Vector3[VertexCount];
    private readonly Vector2[] _damageAreaUv = new Vector2[VertexCount];
    private readonly Color[] _damageAreaCol = new Color[VertexCount];

    // Four opaque bands around the square, and then a band just inside it that fades out.
    private readonly int[] _damgeAreaIdx =
    [
        0, 4, 1, 1, 4, 7, 8, 2, 11, 11, 2, 3, 4, 8, 5, 5, 8, 9, 6, 10, 7, 7, 10, 11,
        5, 12, 6, 6, 12, 13, 13, 15, 6, 6, 15, 10, 5, 9, 12, 12, 9, 14, 14, 9, 15, 15, 9, 10,
    ];

    private Node? _edgeRes;
    private NineSlicedQuad? _edgeQuad;
    /// <summary>
    /// No radius of zero or more equals -1, so the first update builds the mesh.
    /// </summary>
    private float _radius = -1;

    public SurvivalModeStage()
    {
        for (var i = 0; i < VertexCount; i++)
        {
            // Colours depend only on the vertex number, so they are filled once and never touched
            // by later updates.
            _damageAreaCol[i] = i < FirstClearVertex ? Color.White : Color.White.WithAlpha(0);
        }
    }

    private static SurvivalModeContext Context => (SurvivalModeContext)GameStuff.GameContext!;

    public override void Initialize()
    {
        var config = Context.ModeCfg;
        GameStuff.DynRoot!.CreateChild("duwu").AddComponent(new MeshRenderer
        {
            Mesh = _damageMesh,
            Texture = ArtLibrary.LoadTexture(config.DamageMat ?? ""),
            SortingLayer = SortingLayer.ForeGround,
            SortingOrder = StormOrder,
        });

        var map = Context.Map.Config;
        // The outer corners lie on the map's edge with its extra margins, which does not move with
        // the square.
        SetVertex(0, -map.ExtL, -map.ExtB);
        SetVertex(1, map.Width + map.ExtR, -map.ExtB);
        SetVertex(2, -map.ExtL, map.Height + map.ExtT);
        SetVertex(3, map.Width + map.ExtR, map.Height + map.ExtT);

        _edgeRes = ResourceManagerExt.LoadAndInstantiate(config.DamageEdgeRes, GameStuff.DynRoot);
        _edgeQuad = _edgeRes?.GetComponent<NineSlicedQuad>();
        // This must come last, since it uploads the corners set above and sizes the frame just
        // loaded.
        UpdatePresentation();
    }

    public override void Uninitialize()
    {
        _edgeRes?.Destroy();
        _edgeRes = null;
        _edgeQuad = null;
    }

    public override void UpdatePresentation()
    {
        var radius = Context.CurRadius.FixToFloat();
        if (radius == _radius)
        {
            return;
        }

        // SetInnerVertices reads this field, so it is set before the call.
        _radius = radius;
        var center = Context.CurCenter.ToVector2();
        SetInnerVertices(center, Context.Map.Config);
        _damageMesh.Set(_damageAreaVert, _damageAreaUv, _damageAreaCol, _damgeAreaIdx);

        _edgeQuad?.Node.Position = SceneUtility.LogicToScenePos(center);
        // The first size exceeds the second by EdgeWidth: a radius of 5 gives 10.1 and 10.
        _edgeQuad?.Resize(new Vector2((2 * radius) + EdgeWidth), new Vector2(2 * radius), autoRebuild: true);
    }

    private void SetInnerVertices(Vector2 center, MapConfig map)
    {
        var left = -map.ExtL;
        var right = map.Width + map.ExtR;
        var min = center - new Vector2(_radius);
        var max = center + new Vector2(_radius);
        // The fade is capped at the radius so that the inner corners cannot cross. At radius 5
        // they lie 1.3 inside the square; at radius 1 all four meet at its centre.
        var fade = Math.Min(FadeWidth, _radius);

        // Vertices 4 to 7 run left to right along the square's lower edge and 8 to 11 along its
        // upper edge, with the outer two of each row on the map's border.
        SetVertex(4, left, min.Y);
        SetVertex(5, min.X, min.Y);
        SetVertex(6, max.X, min.Y);
        SetVertex(7, right, min.Y);
        SetVertex(8, left, max.Y);
        SetVertex(9, min.X, max.Y);
        SetVertex(10, max.X, max.Y);
        SetVertex(11, right, max.Y);
        SetVertex(12, min.X + fade, min.Y + fade);
        SetVertex(13, max.X - fade, min.Y + fade);
        SetVertex(14, min.X + fade, max.Y - fade);
        SetVertex(15, max.X - fade, max.Y - fade);
    }

    // The storm's texture repeats once per cell.
    private void SetVertex(int index, float x, float y)
    {
        // Texture coordinates equal the position, so the pattern stays in place while the square
        // shrinks.
        _damageAreaVert[index] = new Vector3(x, y, 0);
        _damageAreaUv[index] = new Vector2(x, y);
    }
}
