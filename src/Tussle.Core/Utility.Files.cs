using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tussle.Core;

// The "Safe" operations forgive a missing file or folder; every other failure reaches the caller.
public static partial class Utility
{
    public const string DeviceIdFileName = "DeviceId.txt";

    /// <summary>The longest id that the server takes.</summary>
    public const int MaxDeviceIdLength = 128;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static string? _deviceUniqueId;
    private static bool? _isFirstRun;

    public static string PersistentDataPath => HostInfo.PersistentDataPath;

    public static string CachePath => PersistentDataPath + "/Cache";

    /// <summary>
    /// A random id, made once and kept with the local files. The platform layer sets it once it has compared the id's copies;
    /// until then it is read from its file alone.
    /// </summary>
    public static string DeviceUniqueId
    {
        get => _deviceUniqueId ??= LoadDeviceId();
        set => _deviceUniqueId = value;
    }

    public static string DeviceIdFilePath => PersistentDataPath + "/" + DeviceIdFileName;

    /// <summary>True once this version's first run has been marked by writing true, not before it.</summary>
    public static bool IsFirstRun
    {
        get => _isFirstRun ??= SafeReadAllText(VersionFile) is { Length: > 0 } marked && marked == HostInfo.Version;
        set
        {
            if (_isFirstRun == value)
            {
                return;
            }

            _isFirstRun = value;
            if (value)
            {
                SafeWriteAllText(VersionFile, HostInfo.Version);
            }
            else
            {
                SafeDeleteFile(VersionFile);
            }
        }
    }

    private static string VersionFile => PersistentDataPath + "/Version.txt";

    /// <summary>
    /// Whether a text can be a device id: what the server takes, one line of printable characters. Random bytes or a file that
    /// an editor has mangled fail this.
    /// </summary>
    public static bool IsUsableDeviceId(string? id) =>
        id is { Length: > 0 and <= MaxDeviceIdLength } && id.All(character => !char.IsControl(character)
            && !char.IsWhiteSpace(character) && character != '\uFFFD' && !char.IsSurrogate(character));

    /// <summary>The id in the device id's file; null when there is none or it is damaged.</summary>
    public static string? ReadDeviceIdFile(out bool isDamaged)
    {
        string file = DeviceIdFilePath;
        isDamaged = Directory.Exists(file);
        if (isDamaged || !File.Exists(file))
        {
            return null;
        }

        string id = DecodeText(File.ReadAllBytes(file)).Trim();
        isDamaged = !IsUsableDeviceId(id);
        return isDamaged ? null : id;
    }

    public static string? SafeReadAllText(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    public static string[] SafeReadAllLines(string path) => File.Exists(path) ? File.ReadAllLines(path) : EmptyArray<string>.Get;

    public static byte[]? SafeReadAllBytes(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public static bool SafeWriteAllText(string path, string text) => SafeWriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static bool SafeWriteAllLines(string path, IEnumerable<string> lines) =>
        SafeWriteAllText(path, string.Concat(lines.Select(line => line + "\n")));

    public static bool SafeWriteAllBytes(string path, byte[] bytes)
    {
        if (!EnsureParentFolder(path))
        {
            return false;
        }

        File.WriteAllBytes(path, bytes);
        return true;
    }

    public static bool SafeDeleteFile(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        return true;
    }

    public static bool EnsureFolder(string path)
    {
        Directory.CreateDirectory(path);
        return true;
    }

    public static bool EnsureParentFolder(string path) => Directory.GetParent(path) is { } parent && EnsureFolder(parent.FullName);

    public static bool DeleteFolder(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }

        return true;
    }

    /// <summary>Replaces the suffix of the file name, or adds one. The new suffix carries its own dot.</summary>
    public static string ReplaceSuffix(string path, string suffix)
    {
        int dot = path.LastIndexOf('.');
        return (dot > path.LastIndexOf('/') ? path[..dot] : path) + suffix;
    }

    public static byte[]? ReadStreamingAssetsBytes(string path) => SafeReadAllBytes(ResUtility.AppContentPath + path);

    public static string? ReadStreamingAssetsText(string path) => SafeReadAllText(ResUtility.AppContentPath + path);

    public static bool CheckStreamingAssetsFileExist(string path) => File.Exists(ResUtility.AppContentPath + path);

    /// <summary>Starts reading a packaged file without waiting for it.</summary>
    public static Task<byte[]?> ReadStreamingAssetsWww(string path) => Task.Run(() => ReadStreamingAssetsBytes(path));

    /// <summary>Decodes UTF-8, without the byte-order mark that some editors put in front.</summary>
    [return: NotNullIfNotNull(nameof(bytes))]
    internal static string? DecodeText(byte[]? bytes) => bytes is null ? null : Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    /// <summary>Decodes UTF-8 that must be sound, as the game writes it; other bytes throw a DecoderFallbackException.</summary>
    public static string DecodeUtf8(byte[] bytes) => StrictUtf8.GetString(bytes).TrimStart('\uFEFF');

    internal static void ForgetStoredValues()
    {
        _deviceUniqueId = null;
        _isFirstRun = null;
    }

    /// <summary>A damaged file is moved aside before a new id takes its place.</summary>
    private static string LoadDeviceId()
    {
        if (ReadDeviceIdFile(out bool isDamaged) is { } id)
        {
            return id;
        }

        if (isDamaged)
        {
            DamagedFiles.SetAside(DeviceIdFilePath);
        }

        id = NewDeviceId();
        SafeWriteAllText(DeviceIdFilePath, id);
        return id;
    }

    public static string NewDeviceId() => Guid.NewGuid().ToString("N");
}
