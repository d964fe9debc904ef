using System.Text.Json;

namespace Tussle.Engine.Assets;

public sealed partial class ResourceManager
{
    private const string ManifestBundle = "ab";
    private const string ManifestAsset = "manifest.json";

    private static readonly Dictionary<string, AssetBundle?> AbDict = [];

    /// <summary>The direct dependencies of each downloaded bundle.</summary>
    private static Dictionary<string, string[]>? _abm;

    public static string[] AssetBundleFolders => [];

    public static string AssetBundleRootPath => Utility.PersistentDataPath + "/ab/";

    public static string BinaryRootPath => Utility.PersistentDataPath + "/Bin/";

    /// <summary>Loads a downloaded bundle after those it depends on. A failure gives null and is not tried again.</summary>
    public static AssetBundle? LoadAssetBundle(string abPath)
    {
        if (AbDict.TryGetValue(abPath, out var known))
        {
            return known;
        }

        // Entered first, so that a cycle in the manifest ends here.
        AbDict[abPath] = null;

        // A downloaded manifest names these paths, so they must not lead out of the folder.
        var file = Path.GetFullPath(AssetBundleRootPath + abPath);
        if (!file.StartsWith(Path.GetFullPath(AssetBundleRootPath), StringComparison.Ordinal) || !File.Exists(file))
        {
            return null;
        }

        foreach (var dependency in _abm?.GetValueOrDefault(abPath) ?? [])
        {
            LoadAssetBundle(dependency);
        }

        return AbDict[abPath] = Utility.SafeReadAssetBundle(file);
    }

    protected override void Initialize() => _abm = ReadManifest();

    private static Dictionary<string, string[]>? ReadManifest()
    {
        try
        {
            var manifest = Utility.SafeReadAssetBundle(AssetBundleRootPath + ManifestBundle)?.LoadAsset(ManifestAsset);
            return manifest is null ? null : JsonSerializer.Deserialize<Dictionary<string, string[]>>(manifest);
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            return null;
        }
    }
}
