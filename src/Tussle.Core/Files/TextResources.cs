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
}
