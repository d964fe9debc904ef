namespace Tussle.Client.World;

/// <summary>
/// Turns map coordinates into scene coordinates. Height lifts a thing on the screen, while its depth comes from the map's y
/// alone, so that what stands lower on the map is drawn in front however high it flies.
/// </summary>
public static class SceneUtility
{
    public const float SceneScaleX2Z = 0;
    public const float SceneScaleY2Z = 0.01f;
    public const float PixPerUnit = 64;

    public const int DefaultLayer = Layers.Default;
    public const int HideLayer = Layers.Hidden;
    public const int UILayer = Layers.UI;

    public const float BackGroundZOffset = 400;
    public const float SubGroundZOffset = 300;
    public const float SurfaceZOffset = 200;
    public const float GroundZOffset = 100;
    public const float DefaultZOffset = 0;
    public const float ForeGroundZOffset = 100;
    public const float ScreenZOffset = 200;
    public const float Screen2ZOffset = 3000;
    public const float Guide2ZOffset = 400;
    public const float SortingOrderZOffset = 0.1f;

    private const int LayerCount = 9;

    private static Dictionary<string, SortingLayer>? _layerIndex;

    public static Vector3 LogicToScenePos(float x, float y, float height) =>
        new(x, y + height, (SceneScaleX2Z * x) + (SceneScaleY2Z * y));

    public static Vector3 LogicToScenePos(Vector2 pos, float height = 0) => LogicToScenePos(pos.X, pos.Y, height);

    public static Vector3 LogicToScenePos(Vector3 pos) => LogicToScenePos(pos.X, pos.Y, pos.Z);

    // Each coordinate goes through double, which keeps its last digits where a float division of the raw value would not.
    public static Vector3 LogicToScenePos(Vector2d pos, long height = 0) => LogicToScenePos(pos.x.FixToFloat(), pos.y.FixToFloat(), height.FixToFloat());

    public static Vector3 LogicToScenePos(Vector3d pos) => LogicToScenePos(pos.ToVector3());

    /// <summary>The map's x and y, and the height as z.</summary>
    public static Vector3 SceneToLogicPos(Vector3 pos)
    {
        var y = pos.Z / SceneScaleY2Z;
        return new Vector3(pos.X, y, pos.Y - y);
    }

    public static float GetZOffset(string? layerName, int order) => GetZOffset(LayerOf(layerName), order);

    public static float GetZOffset(SortingLayer layer, int order) => GetLayerOffset(layer) - (SortingOrderZOffset * order);

    public static float GetZOffset(Renderer? renderer) =>
        renderer is null ? 0 : GetZOffset(renderer.SortingLayer, renderer.SortingOrder);

    public static float GetZOffset(Node? node) => GetZOffset(node?.GetComponent<Renderer>());

    public static void AddZOffset(Node? node) => node?.Position += new Vector3(0, 0, GetZOffset(node));

    /// <summary>Moves down and left onto the pixel grid.</summary>
    public static Vector2 PixSnap(Vector2 pos, float pixPerUnit = PixPerUnit) =>
        new Vector2(MathF.Floor(pos.X * pixPerUnit), MathF.Floor(pos.Y * pixPerUnit)) / pixPerUnit;

    public static Vector3 PixSnap(Vector3 pos, float pixPerUnit = PixPerUnit) => new(PixSnap(pos.ToVector2(), pixPerUnit), pos.Z);

    /// <summary>Whether an angle of 0 to 2π points more left than right.</summary>
    public static bool FacesLeft(float radians) => radians is > MathF.PI / 2 and < MathF.PI * 3 / 2;

    /// <summary>Shows or hides a pooled object with its new parent: it comes with the layer of its last use.</summary>
    public static void TakeParentLayer(Node? node) => node?.SetLayerRecursively(node.Parent?.Layer ?? DefaultLayer);

    // Only the layers' own names count: a number or any other text is the default layer.
    private static SortingLayer LayerOf(string? layerName)
    {
        _layerIndex ??= new Dictionary<string, SortingLayer>(LayerCount)
        {
            [nameof(SortingLayer.Default)] = SortingLayer.Default,
            [nameof(SortingLayer.BackGround)] = SortingLayer.BackGround,
            [nameof(SortingLayer.SubGround)] = SortingLayer.SubGround,
            [nameof(SortingLayer.Surface)] = SortingLayer.Surface,
            [nameof(SortingLayer.Ground)] = SortingLayer.Ground,
            [nameof(SortingLayer.ForeGround)] = SortingLayer.ForeGround,
            [nameof(SortingLayer.Screen)] = SortingLayer.Screen,
            [nameof(SortingLayer.Screen2)] = SortingLayer.Screen2,
            [nameof(SortingLayer.Guide)] = SortingLayer.Guide,
        };

        return layerName is not null && _layerIndex.TryGetValue(layerName, out var layer) ? layer : SortingLayer.Default;
    }

    private static float GetLayerOffset(SortingLayer layer) => layer switch
    {
        SortingLayer.BackGround => BackGroundZOffset,
        SortingLayer.SubGround => SubGroundZOffset,
        SortingLayer.Surface => SurfaceZOffset,
        SortingLayer.Ground => GroundZOffset,
        SortingLayer.ForeGround => ForeGroundZOffset,
        SortingLayer.Screen => ScreenZOffset,
        SortingLayer.Screen2 => Screen2ZOffset,
        SortingLayer.Guide => Guide2ZOffset,
        _ => DefaultZOffset,
    };
}
