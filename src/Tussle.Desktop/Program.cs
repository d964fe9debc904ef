using System.Runtime;
using System.Runtime.CompilerServices;
using Tussle.Battle.Kernel;
using Tussle.Client.Flow;
using Tussle.Data.Update;
using Tussle.Desktop.Audio;
using Tussle.Desktop.Graphics;
using Tussle.Desktop.Host;
using Tussle.Desktop.Window;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;
using Tussle.Server;

namespace Tussle.Desktop;

internal static class Program
{
    /// <summary>In the data folder: the methods that the last start compiled.</summary>
    private const string StartProfileName = "Start.profile";

    /// <summary>In the data folder: there while the window fills the screen, so that the next start fills it again.</summary>
    private const string FullScreenMark = "FullScreen";

    // The game's first step is taken before the window's frames begin, so no time has passed in it.
    private const float NoTimeYet = 0;

    // Told once the window's thread has the game, so that a start's log shows how long the window waited for its first step.
    private const string FirstStepTakenLine = "The game has taken its first step.";

    private static int Main(string[] args)
    {
        // The game's own level holds from the first line on, not only once it has booted.
        Log.OutputLevel = Log.ChosenLevel;
        Log.Info("The program starts.");

        // An exception that nobody handles must reach the crash log.
        return LaunchOptions.CreateCommand(Play).Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
    }

    private static int Play(LaunchOptions options)
    {
        try
        {
            Directory.CreateDirectory(options.DataFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            StartFailure.Report(options.DataFolder, $"Tussle cannot keep its files in {options.DataFolder}: {exception.Message}", hasDisplay: true);
            return 1;
        }

        CrashLog.Install(options.DataFolder);
        CompileAheadFromLastStart(options.DataFolder);
        HostInfo.PersistentDataPath = options.DataFolder;
        HostInfo.Language = options.Language;
        Font.PreferJapanese = options.Language == SystemLanguage.Japanese;
        RasterCache.Folder = Path.Combine(options.DataFolder, "ArtCache");
        _ = RasterCache.BeginStart();
        RegisterGameTypesAhead();
        _ = ArtLibrary.ReadAhead();
        Task<HostSettings> hostSettings = ReadHostSettingsAhead();

        // The local server opens its accounts while the window opens, for neither needs the other.
        Task<StartedServer>? localServer = options.Server is null ? StartLocalServer(options) : null;
        HostInfo.HoldsLocalServer = localServer is not null;
        bool hasWindow = false;
        try
        {
            // The game's services may find the sound device as they start.
            using SdlAudio? audio = SdlAudio.Open();
            Task<ArtPackFault?> gameStart = StartGameAhead(hostSettings);
            using DesktopWindow window = OpenWindowBeside(gameStart, Path.Combine(options.DataFolder, FullScreenMark));
            Log.Info("The window is open.");
            hasWindow = true;

            // The game's first step is most often still being taken on another core.
            window.WarmUp();
            ArtPackFault? fault = gameStart.GetAwaiter().GetResult();
            if (fault is null)
            {
                Log.Info(FirstStepTakenLine);
            }

            StartedServer? started = localServer?.GetAwaiter().GetResult();
            using LocalServer? server = started?.Server;
            if (started is not null)
            {
                Log.Info("The local server is up.");
                Log.Info($"Another game on this machine joins it with --server {started.Address}.");
                HostInfo.OtherPlayerInBattleOnLocalServer = started.Server.Hall.Battles.HasPlayerBesides;
            }

            if (fault is not null)
            {
                StartFailure.Report(options.DataFolder, StartFailure.TextOr(fault.TextKey, fault.English, fault.Path), hasDisplay: true);
                WaitUntilWritten(hostSettings);
                return 1;
            }

            // The login screen is the first to ask for the server, long after the game's first step.
            hostSettings.GetAwaiter().GetResult().ServerUrlPort = ServerAddressOf(options, started?.Address);
            SystemMemory.TrimNativeHeapPeriodically();
            window.Run();

            // Destroying the scene gives the game its chance to save and to close its links.
            SceneGraph.DestroyAll();
            SettingsStore.Save();
            return 0;
        }
        catch (DisplayException exception)
        {
            StartFailure.Report(options.DataFolder, exception.Message, hasDisplay: false);
            StopUnused(localServer);
            WaitUntilWritten(hostSettings);
            return 1;
        }
        catch (ServerStartException exception)
        {
            StartFailure.Report(options.DataFolder, exception.Message, hasWindow);
            WaitUntilWritten(hostSettings);
            return 1;
        }
    }

    /// <summary>
    /// Notes which methods this start compiles, and compiles those that the last start noted on other cores before they are
    /// called. The runtime checks the file and ignores one that is damaged or from another build. A folder in its place would
    /// keep every later start from noting anything, so it is moved aside.
    /// </summary>
    private static void CompileAheadFromLastStart(string dataFolder)
    {
        string profile = Path.Combine(dataFolder, StartProfileName);
        try
        {
            if (Directory.Exists(profile))
            {
                DamagedFiles.SetAside(profile);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The start's compile profile is not kept: {exception.Message}");
        }

        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(StartProfileName);
    }

    /// <summary>
    /// The game's classes and templates register themselves the first time that its code runs, the battle's among them:
    /// reflection and compiling that held the game's first step up by 0.15 to 0.2 s once the window was open. Begun here on
    /// other cores, it runs while the window opens, and the first step waits only for what is left of it. The battle's
    /// classes are the most, and their tables are compiled as they first run, for the battle's code is not compiled ahead:
    /// they register on a core of their own, and the rest of the game's registration waits for them only where it needs
    /// them. Each family is filled from one module's tables, so its order stays fixed.
    /// </summary>
    private static void RegisterGameTypesAhead()
    {
        _ = Task.Run(() => RuntimeHelpers.RunModuleConstructor(typeof(BattleHost).Module.ModuleHandle));
        _ = Task.Run(() => RuntimeHelpers.RunModuleConstructor(typeof(Boot).Module.ModuleHandle));
    }

    /// <summary>
    /// The host's and the player's settings are files in the data folder, and reading them compiles the code that parses them:
    /// about 90 ms that the window's thread spent before the splash. Nothing that opens the window uses them, so they are read
    /// on another core meanwhile, and the game's first step waits only for what is left.
    /// </summary>
    private static Task<HostSettings> ReadHostSettingsAhead() => Task.Run(DesktopHost.Install);

    /// <summary>
    /// Starts the game on another core while the window opens, for the game's services need no window: the game is made, and
    /// its first step, which starts the services and the splash, is taken without drawing. The window's thread takes every
    /// later step, once this one has ended, so that only one thread at a time ever touches the game. The data folder's files
    /// are checked against their list meanwhile, once the host's settings are read, and the first step waits only for what is
    /// left. Without the drawings every window would stay blank, so the game is not made when they cannot be shown.
    /// </summary>
    /// <returns>Why the drawings cannot be shown, or null once the first step is taken.</returns>
    private static Task<ArtPackFault?> StartGameAhead(Task<HostSettings> hostSettings) => Task.Run(() =>
    {
        DataFolder.BeginCheck(hostSettings, Localization.StartLanguage);
        hostSettings.GetAwaiter().GetResult();
        if (ArtLibrary.FindFault() is { } fault)
        {
            return fault;
        }

        Boot.CreateInstance();
        EngineLoop.Step(NoTimeYet);
        return null;
    });

    /// <summary>
    /// Opens the window while the game starts on another core. A window that cannot open waits for that start to end, whatever
    /// its outcome, before the failure is told: the sound device and the settings files must not be let go of under it.
    /// </summary>
    private static DesktopWindow OpenWindowBeside(Task gameStart, string fullScreenMark)
    {
        try
        {
            return new DesktopWindow(connect: false, fullScreenMark: fullScreenMark);
        }
        catch (DisplayException)
        {
            ((IAsyncResult)gameStart).AsyncWaitHandle.WaitOne();
            throw;
        }
    }

    /// <summary>
    /// A start that fails ends the process only once the settings files are written whole: cut off halfway, a file would be
    /// taken for damaged at the next start. What went wrong in reading them matters no more than the start's own failure.
    /// </summary>
    private static void WaitUntilWritten(Task<HostSettings> hostSettings) => ((IAsyncResult)hostSettings).AsyncWaitHandle.WaitOne();

    private static Task<StartedServer> StartLocalServer(LaunchOptions options)
    {
        ServerOptions serverOptions = new()
        {
            DataDirectory = Path.Combine(options.DataFolder, "Server"),
            TablesDirectory = ServerOptions.TablesOf(options.Language),
        };
        return Task.Run(() =>
        {
            LocalServer server = new(serverOptions);
            server.Start();
            return new StartedServer(server, server.Address.ToString());
        });
    }

    /// <summary>Stops a local server that has no game to serve, once it has started.</summary>
    private static void StopUnused(Task<StartedServer>? starting)
    {
        try
        {
            starting?.GetAwaiter().GetResult().Server.Dispose();
        }
        catch (ServerStartException)
        {
            // The game has already told why it cannot run.
        }
    }

    private static string ServerAddressOf(LaunchOptions options, string? localServerAddress) =>
        options.Server is { } server ? $"{server.Host}:{server.Port}" : localServerAddress ?? "";

    /// <param name="Address">
    /// The server's address as a text, made on the server's own core: the first address that the program writes out costs
    /// 40 to 50 ms of compiling, which the window's thread would otherwise spend before the splash.
    /// </param>
    private sealed record StartedServer(LocalServer Server, string Address);
}
