/*
 * Loads a born point's floor under a given parent, trying the map's theme before theme 0. The
 * editor uses Create alone, while Show also places the floor, registers it for presentation
 * updates and binds it to its born point.
 */
namespace Tussle.Client.World;

/// <summary>Makes the floors of born points, in the map's theme or else in theme 0.</summary>
internal static class BornPointFloors
{
    public static Node? Create(uint themeId, Node parent) => Load(themeId, parent) ?? Load(0, parent);

    public static BornPointPerformer? Show(BornPoint bornPoint, uint themeId)
    {
        // Gives null both when neither theme loads and when the loaded node has no performer.
        if (Create(themeId, GameWorld.Instance.DynamicResRoot)?.GetComponent<BornPointPerformer>() is not { } floor)
        {
            return null;
        }

        floor.Node.LocalPosition = SceneUtility.LogicToScenePos(bornPoint.Info.Pos);
        GameStuff.AddPresentationUpdator(floor);
        floor.Initialize(bornPoint);
        return floor;
    }

    private static Node? Load(uint themeId, Node parent) =>
        ResourceManagerExt.LoadAndInstantiate(
            GameConfig.Instance.BornpointRes.Replace("{0}", $"{themeId}", StringComparison.Ordinal),
            parent);
}
