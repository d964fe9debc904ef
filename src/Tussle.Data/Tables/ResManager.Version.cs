using System.Globalization;
using Tussle.Engine.Services;

namespace Tussle.Data.Tables;

// The version of the installed data files is stored as "application version:version code:resource version".
public sealed partial class ResManager
{
    /// <summary>The version of the installed data files; 0 when there is none, or when another build installed them.</summary>
    public static ulong ReadResVer() => ReadResVer(ResUtility.CurrentLanguage);

    /// <summary>The version of a language's installed data files.</summary>
    public static ulong ReadResVer(string language)
    {
        string[] parts = (Utility.SafeReadAllText(ResVerPath(language)) ?? "").Split(':');
        if (parts.Length != 3 || parts[0] != HostInfo.Version || parts[1] != AppUtil.GetVersionCode().ToString())
        {
            return 0;
        }

        return ulong.TryParse(parts[2], CultureInfo.InvariantCulture, out ulong version) ? version : 0;
    }

    public static void WriteResVer(ulong ver) => WriteResVer(ver, ResUtility.CurrentLanguage);

    public static void WriteResVer(ulong ver, string language)
    {
        string path = ResVerPath(language);
        try
        {
            Utility.SafeWriteAllText(path, $"{HostInfo.Version}:{AppUtil.GetVersionCode()}:{ver}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Without the file, the next start installs the data again.
            Log.Warning($"Cannot write {path}: {error.Message}");
        }
    }

    private static string ResVerPath(string language) => ResUtility.LocalizedDataPathOf(language) + ResUtility.ResVerName;
}
