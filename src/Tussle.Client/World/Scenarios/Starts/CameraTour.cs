using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>
/// A start scenario that takes over the camera while the battle screen is hidden. One that misses its mode object just ends.
/// </summary>
public abstract class CameraTour : GameStartScenario
{
    private const float TopSpeedSeconds = 3;
    private const float LowestSpeed = 15;

    protected static GameContext Context => GameStuff.GameContext!;

    protected static uint EnemyCamp => Camps.OpponentOf(GameStuff.HostCamp);

    protected static void Blink(Entity? entity, float interval = 0.1f, float duration = 1.5f)
    {
        if (entity?.PerformerCtrl.ModelObj is { } model)
        {
            ObjectBlinker.AddBlink(model, interval, duration);
        }
    }

    protected static float LengthOf(List<Vector2> route) => route.Zip(route.Skip(1), Vector2.Distance).Sum();

    /// <summary>Brisk, and fast enough that no route takes more than three seconds.</summary>
    protected static float FlightSpeed(float length) => Math.Max(length / TopSpeedSeconds, LowestSpeed);

    /// <summary>Hides the battle screen and jumps to the first shot.</summary>
    protected void Open(CameraLockInfo shot)
    {
        BattleScreen.Hide();
        CameraLockInfo = shot;
        BattleCamera.Instance?.AddLockTarget(this);
    }

    protected override void OnStop()
    {
        BattleScreen.Show();
        BattleCamera.Instance?.RemoveLockTarget(this);
        BattleScreen.DestroyTip();
    }
}
