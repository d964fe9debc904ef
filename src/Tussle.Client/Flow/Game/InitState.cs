namespace Tussle.Client.Flow;

/// <summary>Shows the splash pictures, for five seconds at most.</summary>
public sealed class InitState : GameState<InitState>
{
    private const float MaxSeconds = 5;
    private const float PictureSeconds = 1.3f;

    // Once the splash has been drawn, what the login screen shows first is read while the splash stands.
    private const float ReadAheadSeconds = 0.1f;

    // In the middle third of the picture's time, while it stands still at full strength, so that a longer frame does not show.
    private const float RasteriseAheadSeconds = 0.5f;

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
        Scheduler.Instance.RemoveTask(TitleScene.RasteriseAhead);
        Scheduler.Instance.StopCoroutine(ref _splashRoutine);
        GiveBackPicture();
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

    /// <summary>
    /// The picture fills the screen on a texture of its own and is not shown again before the next start; left to itself, it
    /// would stay on the device through the login and the lobby's first minute.
    /// </summary>
    private static void GiveBackPicture()
    {
        if (UIInit.HasInstance && UIInit.Instance.Splash.Texture is { } picture)
        {
            RenderSystem.ReleaseTexture(picture);
        }
    }

    /// <summary>Whether the name is a still picture, the one kind that the desktop shows; it plays no films.</summary>
    private static bool IsPicture(string name) => Path.GetExtension(name).ToLowerInvariant() is ".png" or ".jpg";

    /// <summary>Reads and decodes a picture on another core; null for a file that is missing or no picture.</summary>
    private static Task<PixelTexture?> LoadPictureAhead(string name)
    {
        string languageFolder = $"{Localization.Instance.CurrentLanguage}/splash/";
        return Task.Run(() =>
        {
            byte[]? bytes = Utility.ReadStreamingAssetsBytes($"splash/{name}")
                ?? Utility.ReadStreamingAssetsBytes(languageFolder + name);
            return bytes is null ? null : PixelTexture.Decode(bytes);
        });
    }

    private IEnumerator ShowSplashes()
    {
        string[] names = AppUtil.GetSplashList().Split(';', StringSplitOptions.RemoveEmptyEntries);

        // Decoding the first picture takes tens of milliseconds: they pass on another core while the first frame is drawn.
        Task<PixelTexture?>? nextPicture = FirstPictureAhead(names);
        yield return null;

        foreach (string name in names)
        {
            DebugLogger.Log($" show splash : {name} t: {Clock.RealTime}");
            UIInit.Instance.HideSplash();
            if (!IsPicture(name))
            {
                continue;
            }

            Task<PixelTexture?> loading = nextPicture ?? LoadPictureAhead(name);
            nextPicture = null;

            // The frame waits only for what is left of the decoding, so the splash keeps its order of frames.
            if (loading.GetAwaiter().GetResult() is { } picture)
            {
                yield return null;
                UIInit.Instance.ShowSplash(picture, PictureSeconds);
                Log.Info("The splash is shown.");
                Scheduler.Instance.AddSingleTask(TitleScene.ReadHeroesAhead, ReadAheadSeconds);
                Scheduler.Instance.AddSingleTask(TitleScene.RasteriseAhead, RasteriseAheadSeconds);

                // The login waits for the picture's time to pass, not for the first frame after it.
                EngineLoop.WakeAfter(PictureSeconds);
                yield return Wait.Seconds(PictureSeconds);
            }
        }

        Finish();
    }

    private static Task<PixelTexture?>? FirstPictureAhead(string[] names) =>
        names.Length > 0 && IsPicture(names[0]) ? LoadPictureAhead(names[0]) : null;
}
