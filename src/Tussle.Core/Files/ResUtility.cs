using System.Security.Cryptography;

namespace Tussle.Core.Files;

/// <summary>Finds and reads data files. A scrambled local copy, written by an update, goes before the plain packaged one.</summary>
public static class ResUtility
{
    /// <summary>The folder of the local copies of text resources.</summary>
    public const string ResDir = "d2";

    /// <summary>The folder of the local copies of streaming assets.</summary>
    public const string StreamDir = "d1";

    public const string FilesName = "files.txt";
    public const string ResVerName = "ResVer";
    public const string DataSuffix = ".bin";
    public const string AssetDir = "StreamingAssets";

    /// <summary>The platform word in the paths of the download server.</summary>
    public const string osStr = "android";

    /// <summary>Raised when data files have been replaced: whoever holds their content drops it.</summary>
    public static event Action? ResUpdateCallback;

    public static string DataPath => Utility.PersistentDataPath + "/GameData/";

    public static string LocalizedDataPath => LocalizedDataPathOf(CurrentLanguage);

    public static string AppContentPath => $"{HostInfo.DataPath}/{AssetDir}/";

    public static string LocalizelAppContentPath => LocalizedAppContentPathOf(CurrentLanguage);

    /// <summary>The language whose data files the game reads.</summary>
    public static string CurrentLanguage => Localization.Instance.CurrentLanguage;

    /// <summary>The installed data files of a language, for work that must not wait for the text table to be read.</summary>
    public static string LocalizedDataPathOf(string language) => $"{DataPath}{language}/";

    /// <summary>The packaged data files of a language.</summary>
    public static string LocalizedAppContentPathOf(string language) => $"{AppContentPath}{language}/";

    public static void NotifyResUpdate() => ResUpdateCallback?.Invoke();

    /// <summary>Scrambles or unscrambles in place.</summary>
    public static void XorEncode(byte[]? data)
    {
        for (int i = 0; i < data?.Length; i++)
        {
            data[i] ^= (byte)i;
        }
    }

    public static string? ReadText(string path, ResStorageType t) => t switch
    {
        ResStorageType.StreamingAssets => ReadAssetText(path),
        ResStorageType.Resources => ReadResourcesText(path),
        _ => "",
    };

    public static string? ReadAssetText(string path) => Utility.DecodeText(ReadAssestBytes(path));

    public static byte[]? ReadAssestBytes(string path)
    {
        string file = Utility.ReplaceSuffix(path, DataSuffix);
        return ReadLocalCopy($"{StreamDir}/{file}") ?? Utility.ReadStreamingAssetsBytes($"{CurrentLanguage}/{file}");
    }

    public static string? ReadResourcesText(string path) => Utility.DecodeText(ReadResourcesBytes(path));

    public static byte[]? ReadResourcesBytes(string path) =>
        ReadLocalCopy($"{ResDir}/{path}{DataSuffix}") ?? TextResources.ReadBytes(path);

    /// <summary>The MD5 of a file in lower case, as file lists give it.</summary>
    public static string md5file(string path)
    {
        try
        {
            using FileStream file = File.OpenRead(path);
            return Convert.ToHexStringLower(MD5.HashData(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException("md5file() fail, error:" + error.Message, error);
        }
    }

    private static byte[]? ReadLocalCopy(string path)
    {
        byte[]? bytes = Utility.SafeReadAllBytes(LocalizedDataPath + path);
        XorEncode(bytes);
        return bytes;
    }
}
