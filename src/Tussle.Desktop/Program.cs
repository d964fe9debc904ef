using System.Runtime;
using System.Runtime.CompilerServices;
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
        bool hasWindow = false;
        try
        {
            using DesktopWindow window = new();
            Log.Info("The window is open.");
            CheckDataFolderAhead(hostSettings);
            hasWindow = true;
            using SdlAudio? audio = SdlAudio.Open();
            StartedServer? started = localServer?.GetAwaiter().GetResult();
            using LocalServer? server = started?.Server;
            if (started is not null)
            {
                Log.Info("The local server is up.");
                Log.Info($"Another game on this machine joins it with --server {started.Address}.");
            }

            StartGame(options, started?.Address, hostSettings);

            // The drawings are read on another core while the window opens and the game starts, and the first frame waits
            // for them in any case; without them every window would stay blank.
            if (ArtLibrary.FindFault() is { } fault)
            {
                StartFailure.Report(options.DataFolder, StartFailure.TextOr(fault.TextKey, fault.English, fault.Path), hasDisplay: true);
                WaitUntilWritten(hostSettings);
                return 1;
            }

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
    /// another core, it runs while the window opens, and the first step waits only for what is left of it.
    /// </summary>
    private static void RegisterGameTypesAhead() =>
        _ = Task.Run(() => RuntimeHelpers.RunModuleConstructor(typeof(Boot).Module.ModuleHandle));

    /// <summary>
    /// The host's and the player's settings are files in the data folder, and reading them compiles the code that parses them:
    /// about 90 ms that the window's thread spent before the splash. Nothing that opens the window uses them, so they are read
    /// on another core meanwhile, and the game's first step waits only for what is left.
    /// </summary>
    private static Task<HostSettings> ReadHostSettingsAhead() => Task.Run(DesktopHost.Install);

    /// <summary>
    /// The data folder's files are checked against their list before the game reads any: reading and hashing them took the
    /// window's thread 20 to 110 ms before the splash. They are checked on another core while the audio device opens and the
    /// game is set up, once the host's settings are read, and the game's first step waits only for what is left. Begun before
    /// the window was open, it held the window's opening up by about 0.1 s on a busy machine.
    /// </summary>
    private static void CheckDataFolderAhead(Task<HostSettings> hostSettings) =>
        DataFolder.BeginCheck(hostSettings, Localization.StartLanguage);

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

    private static void StartGame(LaunchOptions options, string? localServerAddress, Task<HostSettings> hostSettings)
    {
        HostSettings settings = hostSettings.GetAwaiter().GetResult();
        settings.ServerUrlPort = options.Server is { } server ? $"{server.Host}:{server.Port}" : localServerAddress ?? "";
        Boot.CreateInstance();
    }

    /// <param name="Address">
    /// The server's address as a text, made on the server's own core: the first address that the program writes out costs
    /// 40 to 50 ms of compiling, which the window's thread would otherwise spend before the splash.
    /// </param>
    private sealed record StartedServer(LocalServer Server, string Address);
}
