namespace Tussle.Client.Flow;

/// <summary>Shows the splash pictures, for five seconds at most.</summary>
public sealed class InitState : GameState<InitState>
{
    private const float MaxSeconds = 5;
    private const float PictureSeconds = 1.3f;

    // Once the splash has been drawn, what the login screen shows first is read while the splash stands.
    private const float ReadAheadSeconds = 0.1f;

    private Coroutine? _splashRoutine;

    public override void OnEnterState(object? arg)
    {
        // The first reading stores it.
        _ = AppConst.InstallTime;
        UIInit.CreateInstance();
        Scheduler.Instance.StartCoroutine(ShowSplashes(), ref _splashRoutine);
        Scheduler.Instance.AddSingleTask(Finish, MaxSeconds);

        // The login after the splash waits until the lobby's windows are loaded. They are loaded while the splash stands, and
        // nothing of them is shown before the login has asked for them.
        HallState.Instance.PreLoadRes();
    }

    public override void OnLeaveState()
    {
        Scheduler.Instance.RemoveTask(Finish);
        Scheduler.Instance.RemoveTask(TitleScene.ReadHeroesAhead);
        Scheduler.Instance.StopCoroutine(ref _splashRoutine);
        UIInit.DestroyInstance();
    }

    public void Finish()
    {
        if (Active)
        {
            Log.Info("The splash is over.");
            ParentFsm?.EnterState(GameStartState.Name);
        }
    }

    /// <summary>Null for a file that is missing or no still picture; the desktop plays no films.</summary>
    private static PixelTexture? LoadPicture(string name)
    {
        if (Path.GetExtension(name).ToLowerInvariant() is not (".png" or ".jpg"))
        {
            return null;
        }

        byte[]? bytes = Utility.ReadStreamingAssetsBytes($"splash/{name}")
            ?? Utility.ReadStreamingAssetsBytes($"{Localization.Instance.CurrentLanguage}/splash/{name}");
        return bytes is null ? null : PixelTexture.Decode(bytes);
    }

    private IEnumerator ShowSplashes()
    {
        string splashList = AppUtil.GetSplashList();
        yield return null;

        foreach (string name in splashList.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            DebugLogger.Log($" show splash : {name} t: {Clock.RealTime}");
            UIInit.Instance.HideSplash();
            if (LoadPicture(name) is { } picture)
            {
                yield return null;
                UIInit.Instance.ShowSplash(picture, PictureSeconds);
                Log.Info("The splash is shown.");
                Scheduler.Instance.AddSingleTask(TitleScene.ReadHeroesAhead, ReadAheadSeconds);
                yield return Wait.Seconds(PictureSeconds);
            }
        }

        Finish();
    }
}
