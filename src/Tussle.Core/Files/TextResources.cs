namespace Tussle.Core.Files;

/// <summary>Reads the packaged text resources, whose keys are paths without a suffix.</summary>
public static class TextResources
{
    private static readonly string[] Suffixes = [".json", ".txt", ".bytes"];

    public static byte[]? ReadBytes(string key)
    {
        foreach (string suffix in Suffixes)
        {
            if (Utility.SafeReadAllBytes($"{HostInfo.DataPath}/Resources/{key}{suffix}") is { } bytes)
            {
                return bytes;
            }
        }

        return null;
    }

    public static string? ReadText(string key) => Utility.DecodeText(ReadBytes(key));

    /// <summary>The keys of the resources that lie directly in a folder, such as "Rigs/Heroes/101_0" in "Rigs/Heroes".</summary>
    public static IEnumerable<string> KeysIn(string folder)
    {
        string path = $"{HostInfo.DataPath}/Resources/{folder}";
        if (!Directory.Exists(path))
        {
            return [];
        }

        return Directory.EnumerateFiles(path)
            .Where(file => Suffixes.Contains(Path.GetExtension(file)))
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}")
            .Distinct()
            .Order(StringComparer.Ordinal);
    }
}
