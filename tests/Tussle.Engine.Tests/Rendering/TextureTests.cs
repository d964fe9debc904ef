/*
 * Checks that pixels survive PNG encoding, and that a drawing reads the same whether it is drawn
 * fresh or comes from the cache. The cache tests set the static RasterCache.Folder to a temporary
 * directory and reset it in a finally block. In between they damage or delete the cached file and
 * read a new drawing each time.
 */
using System.Numerics;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Rendering;

public sealed class TextureTests : RenderingTest
{
    [Fact]
    public void PixelsSurviveAPngAndOtherBytesAreNoPicture()
    {
        PixelTexture texture = new(3, 2);
        // A single pixel off the middle shows a flip: upside down, the blue would turn up at (2,
        // 1).
        texture.SetPixel(2, 0, Color.Blue);

        PixelTexture decoded = PixelTexture.Decode(texture.EncodeToPng())!;

        Assert.Equal((Color.Blue, Color.Clear), (decoded.GetPixel(2, 0), decoded.GetPixel(2, 1)));
        Assert.Null(PixelTexture.Decode([1, 2, 3]));
        Assert.Null(PixelTexture.Decode([]));
    }

    [Fact]
    public void ADrawingReadsTheSameFreshFromTheCacheAndPastADamagedCache()
    {
        DirectoryInfo cache = Directory.CreateTempSubdirectory();
        RasterCache.Folder = cache.FullName;
        try
        {
            AssertUpperHalfIsFilled();
            FileInfo file = Assert.Single(cache.GetFiles());
            // An old time marks the file, so that the check after the second read shows that
            // nobody wrote it again.
            DateTime longAgo = file.LastWriteTimeUtc = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

            AssertUpperHalfIsFilled();
            Assert.Equal(longAgo, File.GetLastWriteTimeUtc(file.FullName));

            File.WriteAllBytes(file.FullName, File.ReadAllBytes(file.FullName)[..5]);
            AssertUpperHalfIsFilled();
        }
        finally
        {
            RasterCache.Folder = null;
            cache.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task AStartReadsAheadOnceWhatTheLastStartReadAndDrawsAgainWhatIsGone()
    {
        DirectoryInfo cache = Directory.CreateTempSubdirectory();
        RasterCache.Folder = cache.FullName;
        try
        {
            await RasterCache.BeginStart();
            AssertUpperHalfIsFilled();
            RasterCache.EndStart();

            await RasterCache.BeginStart();
            // Deleted once reading ahead has finished, so the drawing can come only from memory.
            // That no file reappears shows it was not drawn again.
            Assert.Single(cache.GetFiles("*.rgba")).Delete();
            AssertUpperHalfIsFilled();
            Assert.Empty(cache.GetFiles("*.rgba"));

            // What was read ahead serves one read only; this one finds neither memory nor file,
            // draws again and stores the result.
            AssertUpperHalfIsFilled();
            Assert.Single(cache.GetFiles("*.rgba"));
        }
        finally
        {
            // The second start is still open here, and a failed assertion may leave the first one
            // open.
            RasterCache.EndStart();
            RasterCache.Folder = null;
            cache.Delete(recursive: true);
        }
    }

    private static void AssertUpperHalfIsFilled()
    {
        Sprite sprite = Drawing();
        // Here v runs upwards, so 0.9 lies in the filled half and 0.1 in the empty one.
        Assert.Equal((1, 0), (sprite.GetAlpha(new Vector2(0.5f, 0.9f)), sprite.GetAlpha(new Vector2(0.5f, 0.1f))));
    }
}
