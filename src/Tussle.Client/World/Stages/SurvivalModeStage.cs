using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Covers what lies outside the safe square with the storm, and frames the square.</summary>
[GameMode(GameMode.Survival)]
public sealed class SurvivalModeStage : ModeStage
{
    private const float FadeWidth = 1.3f;
    private const float EdgeWidth = 0.1f;
    private const int StormOrder = -10;

    // Four opaque bands around the square, and then a band just inside it that fades out.
    private static readonly int[] Triangles =
    [
        0, 4, 1, 1, 4, 7, 8, 2, 11, 11, 2, 3, 4, 8, 5, 5, 8, 9, 6, 10, 7, 7, 10, 11,
        5, 12, 6, 6, 12, 13, 13, 15, 6, 6, 15, 10, 5, 9, 12, 12, 9, 14, 14, 9, 15, 15, 9, 10,
    ];

    private readonly Mesh _damageMesh = new();
    private Node? _edgeRes;
    private NineSlicedQuad? _edgeQuad;
    private float _radius = -1;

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

        _edgeRes = ResourceManagerExt.LoadAndInstantiate(config.DamageEdgeRes, GameStuff.DynRoot);
        _edgeQuad = _edgeRes?.GetComponent<NineSlicedQuad>();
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

        _radius = radius;
        var center = Context.CurCenter.ToVector2();
        RebuildStorm(center, Context.Map.Config);
        _edgeQuad?.Node.Position = SceneUtility.LogicToScenePos(center);
        _edgeQuad?.Resize(new Vector2((2 * radius) + EdgeWidth), new Vector2(2 * radius), autoRebuild: true);
    }

    private void RebuildStorm(Vector2 center, MapConfig map)
    {
        var outerMin = new Vector2(-map.ExtL, -map.ExtB);
        var outerMax = new Vector2(map.Width + map.ExtR, map.Height + map.ExtT);
        var min = center - new Vector2(_radius);
        var max = center + new Vector2(_radius);
        var fade = Math.Min(FadeWidth, _radius);

        _damageMesh.Clear();
        AddRow(outerMin.Y, alpha: 1, outerMin.X, outerMax.X);
        AddRow(outerMax.Y, alpha: 1, outerMin.X, outerMax.X);
        AddRow(min.Y, alpha: 1, outerMin.X, min.X, max.X, outerMax.X);
        AddRow(max.Y, alpha: 1, outerMin.X, min.X, max.X, outerMax.X);
        AddRow(min.Y + fade, alpha: 0, min.X + fade, max.X - fade);
        AddRow(max.Y - fade, alpha: 0, min.X + fade, max.X - fade);
        _damageMesh.AddIndices(Triangles);
    }

    private void AddRow(float y, float alpha, params ReadOnlySpan<float> xs)
    {
        foreach (var x in xs)
        {
            _damageMesh.AddVertex(new Vector3(x, y, 0), new Vector2(x, y), Color.White.WithAlpha(alpha));
        }
    }
}
