/*
 * Makes the gems on the map blink for a while, then moves the camera to the map's centre. OnStart
 * gathers the gems' models into _blinkObjs, RunCoroutine blinks them, and StopBlinking ends that
 * on both the normal and the stopped path.
 */
namespace Tussle.Client.World;

/// <summary>Shows the whole map and makes its gems sparkle.</summary>
[GameMode(GameMode.Robbery)]
public sealed class GssRobbery : CameraTour
{
    private const float BlinkRealSeconds = 2;

    private readonly List<Node?> _blinkObjs = [];

    protected override void OnStart()
    {
        var gemId = GameConfig.Instance.RobberyMode?.ScoreResId;
        _blinkObjs.Clear();
        // The list is a snapshot: gems that appear later do not blink.
        _blinkObjs.AddRange(Context.EntityMgr.EntityList.Where(entity => entity.ResID == gemId).Select(gem => gem.PerformerCtrl.ModelObj));
    }

    protected override IEnumerator RunCoroutine()
    {
        Open(Shots.WholeMap(0));
        BattleScreen.ShowTip("GameTargetTips_8", 4);
        yield return Wait.Seconds(2);

        var blink = ObjectBlinker.DoBlink(0.1f, _blinkObjs);
        var start = Clock.RealTime;
        // The blinker advances one step a frame, until two real seconds have passed or it runs
        // out.
        while (Clock.RealTime - start < BlinkRealSeconds && blink.MoveNext())
        {
            yield return null;
        }

        StopBlinking();
        CameraLockInfo = Shots.MapCenter(0.5f);
        yield return Wait.Seconds(0.5f);
    }

    protected override void OnStop()
    {
        StopBlinking();
        base.OnStop();
    }

    private void StopBlinking()
    {
        ObjectBlinker.DoStopBlink(_blinkObjs);
        // Emptied so that the call from OnStop, after a tour that ran to its end, has no models
        // left to handle.
        _blinkObjs.Clear();
    }
}
