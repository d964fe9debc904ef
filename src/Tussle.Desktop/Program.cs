using Tussle.Desktop.Audio;
using Tussle.Desktop.Graphics;
using Tussle.Desktop.Host;
using Tussle.Desktop.Window;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Desktop;

internal static class Program
{
    // An exception that nobody handles must reach the crash log.
    private static int Main(string[] args) =>
        LaunchOptions.CreateCommand(Play).Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });

    private static int Play(LaunchOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        CrashLog.Install(options.DataFolder);
        HostInfo.PersistentDataPath = options.DataFolder;
        HostInfo.Language = options.Language;
        Font.PreferJapanese = options.Language == SystemLanguage.Japanese;
        RasterCache.Folder = Path.Combine(options.DataFolder, "ArtCache");

        try
        {
            using DesktopWindow window = new();
            using SdlAudio? audio = SdlAudio.Open();
            StartGame(options);
            window.Run();

            // Destroying the scene gives the game its chance to save and to close its links.
            SceneGraph.DestroyAll();
            SettingsStore.Save();
            return 0;
        }
        catch (DisplayException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static void StartGame(LaunchOptions options)
    {
        HostSettings settings = DesktopHost.Install();
        if (options.Server is { } server)
        {
            settings.ServerUrlPort = $"{server.Host}:{server.Port}";
        }
        else
        {
            Pending.Call("LocalServer.Start");
        }

        Pending.Call("Boot.Create");
    }
}
