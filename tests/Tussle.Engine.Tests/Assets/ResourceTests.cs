/*
 * Checks the caching, preloading and unloading of resources, the shared loading of textures and
 * the reading of zipped bundles. The constructor registers a loader that answers keys under Test/
 * and notes them in _loaded, so the tests can tell a real load from a cache hit. Dispose takes
 * that loader out again before the base class cleans up.
 */
using System.IO.Compression;
using Tussle.Engine.Assets;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Tests.Assets;

public sealed class ResourceTests : EngineTest
{
    private readonly List<string> _loaded = [];

    public ResourceTests()
    {
        PackagedResources.AddLoader(LoadTestTexture);
        ResourceManager.CreateInstance();
    }

    public override void Dispose()
    {
        PackagedResources.RemoveLoader(LoadTestTexture);
        base.Dispose();
    }

    [Fact]
    public void AResourceIsCachedUnderItsKeyUntilItIsUnloaded()
    {
        var texture = ResourceManager.Load<Texture>("Test", "A");
        ResourceManager.UnloadUnused();
        // Asking without a type gives null for a texture, and it neither loads again nor disturbs
        // the cached one.
        Assert.Null(ResourceManager.Load("Test/A"));
        Assert.Same(texture, ResourceManager.Load<Texture>("Test/A"));

        ResourceManager.Instance.Unload("Test/A");
        ResourceManager.Load<Texture>("Test/A");
        ResourceManager.UnloadAll();
        ResourceManager.Load<Texture>("Test/A");

        // One load at the start, one after Unload and one after UnloadAll; UnloadUnused caused
        // none.
        Assert.Equal(3, _loaded.Count);
    }

    [Fact]
    public void PreloadingTakesTheNewestKeyFirstAndRemembersMisses()
    {
        foreach (var key in new[] { "Test/A", "Test/B", "Test/A", "Nothing/There" })
        {
            ResourceManager.AsyncLoad(key);
        }

        // The repeated key is counted as a request of its own. Taken newest first, the order is
        // Nothing/There, A, B, A, and the last A is already cached.
        Assert.Equal(4, ResourceManager.AsyncLeftCnt);
        Step(2);
        Assert.Equal(3, ResourceManager.AsyncLeftCnt);
        Step(3);

        Assert.False(ResourceManager.IsAsyncLoading);
        Assert.Equal(["Test/A", "Test/B"], _loaded);
        // The template comes too late: the failed preload is remembered as a miss.
        AddTemplate("Nothing/There", () => new("Late"));
        Assert.Null(ResourceManager.Load("Nothing/There"));
    }

    [Fact]
    public void TexturesLoadOnceInRequestOrderForAllWhoAsked()
    {
        var loader = AsyncTextureLoader.Instance;
        var material = new Material(Shader.Default);
        List<string?> answers = [];
        loader.LoadTexture("Test/A", material);
        loader.LoadTexture("Nothing/There", texture => answers.Add(texture?.Name));
        loader.LoadTexture("Test/A", texture => answers.Add(texture?.Name));
        // Unloading while requests are waiting must not lose them.
        loader.UnloadUnused();

        Step(4);
        // No frame is stepped after this, so a texture already loaded has to be answered within
        // the call.
        loader.LoadTexture("Test/A", texture => answers.Add(texture?.Name));

        Assert.Equal(["Test/A", null, "Test/A"], answers);
        Assert.Equal("Test/A", material.MainTexture!.Name);
        Assert.Single(_loaded);
    }

    [Fact]
    public void BundlesLoadTheirDependenciesAndStayInTheirFolder()
    {
        // The two bundles depend on each other, so loading has to cope with a circle.
        WriteBundle("ab", "manifest.json", """{ "hero": ["shared"], "shared": ["hero"] }""");
        WriteBundle("hero", "a.txt", "a");
        WriteBundle("shared", "b.txt", "b");
        WriteBundle("../outside", "c.txt", "c");
        // The manager made in the constructor is older than the manifest, so a new one is created
        // to find it.
        ResourceManager.DestroyInstance();
        ResourceManager.CreateInstance();

        Assert.NotNull(ResourceManager.LoadAssetBundle("hero"));
        // With the file gone, shared can only come from memory, which proves that hero brought it
        // in.
        File.Delete(ResourceManager.AssetBundleRootPath + "shared");

        Assert.Equal("b"u8.ToArray(), ResourceManager.LoadAssetBundle("shared")!.LoadAsset("b.txt"));
        // The file does exist, so null here means that the path was refused.
        Assert.Null(ResourceManager.LoadAssetBundle("../outside"));
    }

    private static void WriteBundle(string path, string entry, string text)
    {
        Utility.EnsureFolder(ResourceManager.AssetBundleRootPath);
        // Create mode fails if the file exists, so a path can be written only once. The writer is
        // disposed before the archive, which needs the entry finished to complete the zip.
        using var archive = ZipFile.Open(ResourceManager.AssetBundleRootPath + path, ZipArchiveMode.Create);
        using var writer = new StreamWriter(archive.CreateEntry(entry).Open());
        writer.Write(text);
    }

    private Texture? LoadTestTexture(string key)
    {
        if (!key.StartsWith("Test/"))
        {
            return null;
        }

        _loaded.Add(key);
        return new PixelTexture(1, 1) { Name = key };
    }
}
