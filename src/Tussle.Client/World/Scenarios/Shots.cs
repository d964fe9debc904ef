namespace Tussle.Client.World;

/// <summary>The camera shots of which the scenarios are made.</summary>
internal static class Shots
{
    /// <summary>The half extent of a view of a mode object and its surroundings.</summary>
    public static readonly Vector2 Wide = new(7, 7);

    public static Vector2 HalfMap => Map.Size.ToVector2() / 2;

    private static Map Map => GameStuff.GameContext!.Map;

    public static CameraLockInfo Of(Entity entity, float smoothTime, Vector2 halfExt = default) =>
        new(smoothTime, SceneUtility.LogicToScenePos(entity.Transform2D.Pos), halfExt);

    public static CameraLockInfo MapCenter(float smoothTime, Vector2 halfExt = default) =>
        new(smoothTime, SceneUtility.LogicToScenePos(HalfMap), halfExt);

    public static CameraLockInfo WholeMap(float smoothTime) => MapCenter(smoothTime, HalfMap);

    public static CameraLockInfo BornPoint(float smoothTime, Vector2 halfExt = default) =>
        new(smoothTime, SceneUtility.LogicToScenePos(Map.GetBornPointCenter(GameStuff.HostCamp)), halfExt);

    public static CameraLockInfo OwnUnit(float smoothTime) => new(smoothTime, GameStuff.HostPos, Vector2.Zero);
}
