using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tussle.Data.Platform;
using Tussle.Data.Update;
using Tussle.Engine.Services;
using static SDL.SDL3;

namespace Tussle.Desktop.Host;

/// <summary>
/// Gives the game what a phone's host application would: its settings, from a file in the data folder, and a browser.
/// </summary>
public static class DesktopHost
{
    private const string SettingsFile = "Host.json";
    private const string PlatformFile = "Platform.json";
    private const string SplashPicture = "tussle.png";

    /// <summary>
    /// Call once the data folder is set. What is changed in the answer, such as the server, holds for this run only.
    /// </summary>
    public static HostSettings Install()
    {
        var platform = LoadSettings(PlatformFile, new PlatformSettings(), HostFileFormat.Default.PlatformSettings);
        PlatformHost.Statistics = platform.Statistics;
        PlatformHost.PublisherSettings = platform.Publisher;

        var settings = LoadSettings(SettingsFile, new HostSettings { SplashList = SplashPicture }, HostFileFormat.Default.HostSettings);
        settings.VersionCode = PackagedVersion.ReadCode();
        AppUtil.Helper = new StandInHostHelper(settings);
        DeviceIdentity.Load();
        Application.UrlOpener = address => SDL_OpenURL(address.AbsoluteUri);
        return settings;
    }

    // A missing file is written with the defaults, so that a player can see what there is to set. A damaged one is kept aside
    // for the player to mend, and the defaults are written in its place.
    private static T LoadSettings<T>(string file, T defaults, JsonTypeInfo<T> format)
        where T : class
    {
        var path = Path.Combine(HostInfo.PersistentDataPath, file);
        try
        {
            if (KeptFile.Read(path, bytes => JsonSerializer.Deserialize(Utility.DecodeUtf8(bytes), format), out var aside) is { } read)
            {
                return read;
            }

            Utility.SafeWriteAllText(path, JsonSerializer.Serialize(defaults, format));
            if (aside is not null)
            {
                DamagedFiles.Note("DataFile_Defaults", DamagedFiles.ShownPath(path), DamagedFiles.ShownPath(aside));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} cannot be used, so the defaults hold: {error.Message}");
        }

        return defaults;
    }
}
