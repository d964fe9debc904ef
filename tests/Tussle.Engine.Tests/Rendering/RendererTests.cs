/*
 * Checks what sprites, trails, lines and world texts send to the recording device, and how glyph
 * textures are made and cached. Most tests add a renderer with the helpers of RenderingTest, run
 * Step and read the device's triangles or uploads. The two allocation tests take the device away
 * and fill a DrawList themselves, warming it up before they measure. The glyph cache tests point
 * the static RasterCache.Folder at a temporary directory and must set it back to null, even after
 * a failed assertion, or later tests would use a deleted folder.
 */
using System.IO.Compression;
using System.Numerics;
using System.Runtime.InteropServices;
using Tussle.Engine.Animation;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Rendering;

public sealed class RendererTests : RenderingTest
{
    [Fact]
    public void OwnMaterialsAndOverridesTouchNeitherTheSharedMaterialNorAClone()
    {
        Material shared = new(Shader.Default) { Color = Color.Red };
        SpriteRenderer original = AddSprite();
        original.SharedMaterial = shared;
        // Reading Material gives the renderer a material of its own, so this green must not reach
        // the shared one, which is still red at the end.
        original.Material.Color = Color.Green;
        original.PropertyBlock.SetFloat(ShaderProperty.Brightness, 2);
        SpriteRenderer clone = original.Node.Clone(null).GetComponent<SpriteRenderer>()!;

        // These changes come after the cloning, so the clone must keep green and brightness 2,
        // which multiply to (0, 2, 0, 1). The original is plain blue once its overrides are gone.
        original.Material.Color = Color.Blue;
        original.SetPropertyBlock(null);
        Step();

        Assert.Equal(Color.Red, shared.Color);
        Assert.Equal(new Vector4(0, 0, 1, 1), Device.Triangles[0][0].Multiply);
        Assert.Equal(new Vector4(0, 2, 0, 1), Device.Triangles[^1][0].Multiply);
        Assert.Same(original.Sprite, clone.Sprite);
    }

    // Kinds of renderer that do more of their own when they are copied.
    public static TheoryData<string> CopiedRenderers => ["text", "particles"];

    [Theory]
    [MemberData(nameof(CopiedRenderers))]
    public void ACopyOfAnyRendererHasItsOwnMaterialAndOverrides(string kind)
    {
        Renderer original = kind == "text" ? Add(new TextMesh { Text = "7" }) : Add(new ParticleSystem());
        original.Material.Color = Color.Green;
        original.PropertyBlock.SetFloat(ShaderProperty.Brightness, 2);
        Renderer copy = original.Node.Clone(null).GetComponent<Renderer>()!;

        // The changes go to the copy this time; if it shared the material or the property block,
        // the original would show blue or 3 below.
        copy.Material.Color = Color.Blue;
        copy.PropertyBlock.SetFloat(ShaderProperty.Brightness, 3);

        Assert.Equal(Color.Green, original.SharedMaterial.Color);
        Assert.Equal(2, original.PropertyBlock.GetFloat(ShaderProperty.Brightness));
    }

    [Fact]
    public void ComponentsHearOfComingOntoTheScreenAndLeavingIt()
    {
        SpriteRenderer sprite = AddSprite(x: 700);
        Watcher watcher = sprite.Node.AddComponent<Watcher>();

        // Six positions bring only three calls, because the handler hears of changes and not of
        // frames: the sprite comes in, leaves on the left and returns with the last 0.
        foreach (float x in (float[])[700, 660, 0, -700, -800, 0])
        {
            sprite.Node.LocalPosition = new Vector3(x, 0, 0);
            Step();
        }

        Assert.Equal([true, false, true], watcher.Changes);
    }

    [Fact]
    public void ATrailCoversTheRecentWayAndShrinksAwayAtRest()
    {
        TrailRenderer trail = Add(new TrailRenderer { Time = 0.25f, StartWidth = 10, EndWidth = 10 });
        for (int frame = 0; frame < 30; frame++)
        {
            trail.Node.LocalPosition = new Vector3(frame * 10, 0, 0);
            Step();
        }

        // The trail holds the last 0.25 s. The expected length fits frames of a thirtieth of a
        // second: 7.5 frames at 10 units each are 75 units, times the width of 10.
        Assert.Equal(75 * 10, Device.CoveredArea, tolerance: 1);

        // The rest lasts longer than the trail's 0.25 s, so its last point has expired as well.
        StepSeconds(0.3f);
        Assert.Empty(Device.Triangles);
    }

    [Fact]
    public void WorldTextDrawsAllOutlinesFirstAndFollowsItsText()
    {
        TextMesh label = Add(new TextMesh { Text = "l l", FontSize = 40, OutlineColor = Color.Black });
        Step();

        // Each letter takes two triangles for its outline and two for its face, and the space
        // takes none. Black outlines have a red value of 0 and the faces 1, so four zeros before
        // four ones show that no outline covers a neighbour's face.
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1], Device.Triangles.Select(triangle => triangle[0].Multiply.X));
        Assert.Equal(0.12f * 40, Device.Triangles[0][0].Edge.Y - Device.Triangles[^1][0].Edge.Y, tolerance: 0.01f);

        label.SetText("7");
        Step();
        // One letter is left, with two triangles for the outline and two for the face.
        Assert.Equal(4, Device.Triangles.Count);
    }

    [Fact]
    public void AWorldTextAndItsCopyHaveRoomForTheirLongestTextFromTheStart()
    {
        // With no device set, the test calls Collect itself and measures only the gathering of the
        // letters.
        RenderSystem.Device = null;
        var list = new DrawList();
        // Makes the shared list large enough beforehand: the first Collect handles 12 + 1 + 1 = 14
        // letters, the measured one 1 + 6 + 6 = 13.
        TextMesh ballast = Add(new TextMesh { Text = "777777777777", FontSize = 40 });
        TextMesh built = Add(new TextMesh { Text = "7", FontSize = 40, LongestText = 6 });
        TextMesh copy = built.Node.Clone(null).GetComponent<TextMesh>()!;
        Step();
        list.Collect(Camera);

        // The frame draws fewer letters than before, so that only the labels' own meshes could grow.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The texts are literals, so setting them creates no strings that would count.
        ballast.SetText("7");
        built.SetText("777777");
        copy.SetText("777777");
        list.Collect(Camera);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ALineCopiedOrBuiltAheadIsFirstDrawnWithoutAllocating()
    {
        RenderSystem.Device = null;
        var list = new DrawList();
        LineRenderer line = Add(new LineRenderer { PositionCount = 3 });
        line.SetPositions(new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 1, 0));
        // Together with the first line this warms the list up with 3 + 2 points, as many as the
        // copy and the built line need in the measured frame.
        LineRenderer ballast = Add(new LineRenderer());
        ballast.SetPositions(new Vector3(0, 0, 0), new Vector3(1, 1, 0));
        Step();
        list.Collect(Camera);
        // Copied after the first Collect, so that the measured Collect is the first to draw it.
        LineRenderer copy = line.Node.Clone(null).GetComponent<LineRenderer>()!;
        LineRenderer built = Add(new LineRenderer());
        // Hiding the two warm-up lines keeps the measured frame from needing more room than the
        // first one had.
        line.Node.SetActive(false);
        ballast.Node.SetActive(false);

        // A copy's points are copied; a line that a template builds gets its two points in the frame.
        long bytes = Allocation.Bytes(() =>
        {
            built.SetPositions(new Vector3(0, 0, 0), new Vector3(1, 1, 0));
            list.Collect(Camera);
        });

        Assert.Equal(0, bytes);
        Assert.Equal(new Vector3(2, 1, 0), copy.GetPosition(2));
    }

    [Theory]
    [InlineData('O')]
    [InlineData('の')]
    [InlineData('赛')]
    public void AGlyphsStoredDistancesAreInsideWhereItsShapeIs(char character)
    {
        Add(new TextMesh { Text = $"{character}", FontSize = 40 });
        Step();
        Glyph glyph = Font.Bold.GetGlyph(character);
        Pixmap padded = Assert.Single(Device.Uploads).Pixels;

        // Pairs the top byte of each stored texel with whether the shape covers that place. The
        // uploaded picture has a border of one texel, hence the + 1. Rows run downwards while v
        // runs upwards: in a glyph 10 texels high, row 0 is sampled at 1 - 0.5 / 10 = 0.95.
        var texels = (
            from y in Enumerable.Range(0, glyph.Height)
            from x in Enumerable.Range(0, glyph.Width)
            let uv = new Vector2((x + 0.5f) / glyph.Width, 1 - (y + 0.5f) / glyph.Height)
            select (Level: padded.Row(y + 1)[x + 1] >> 24, IsInside: glyph.GetAlpha(uv) > 0)).ToList();

        // Levels from 188 to 194 pass on either side, which leaves some room for texels right at
        // the outline.
        const int EdgeLevel = 191;
        // Needed because the check of all texels would also pass for a glyph that came out empty.
        Assert.Contains(texels, texel => texel.IsInside);
        Assert.All(texels, texel => Assert.True(texel.IsInside ? texel.Level > EdgeLevel - 4 : texel.Level < EdgeLevel + 4));
    }

    [Fact]
    public void AGlyphsFieldIsReadFromTheDrawingsOnDiskAndWorkedOutAgainPastADamagedFile()
    {
        DirectoryInfo cache = Directory.CreateTempSubdirectory();
        RasterCache.Folder = cache.FullName;
        try
        {
            uint[] worked = DrawFreshGlyph('O');
            FileInfo file = Assert.Single(cache.GetFiles("*.rgba"));
            byte[] whole = File.ReadAllBytes(file.FullName);
            // The file exists by now, and the result must not differ from the one worked out
            // without it.
            Assert.Equal(worked, DrawFreshGlyph('O'));

            // Other texels behind the same check, as a garbled file gives; the same without the check, as an older build
            // wrote them; and a file cut short.
            uint[] other = [.. worked.Select(texel => texel ^ 0xFFFFFFFFu)];
            // The first case keeps the 16 bytes in front and adds a Brotli stream that unpacks
            // without error, so unpacking alone would not reveal the wrong texels.
            byte[][] damaged = [[.. whole[..16], .. Compressed(other)], Compressed(other), whole[..5], whole[..^1]];
            foreach (byte[] bytes in damaged)
            {
                File.WriteAllBytes(file.FullName, bytes);
                Assert.Equal(worked, DrawFreshGlyph('O'));
                // The damaged file must also be replaced, byte for byte as it was first written,
                // and not just passed over.
                Assert.Equal(whole, File.ReadAllBytes(file.FullName));
            }
        }
        finally
        {
            RasterCache.Folder = null;
            cache.Delete(recursive: true);
        }
    }

    [Fact]
    public void AGlyphsFieldIsStoredWholeWhileAnotherGameHoldsItsFile()
    {
        DirectoryInfo cache = Directory.CreateTempSubdirectory();
        RasterCache.Folder = cache.FullName;
        try
        {
            uint[] worked = DrawFreshGlyph('Q');
            FileInfo file = Assert.Single(cache.GetFiles("*.rgba"));
            // FileShare.None makes other attempts to open the file fail for as long as this handle
            // is open.
            using (FileStream other = new(file.FullName, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            {
                // Cutting the file short leaves it useless after the handle closes too, so the
                // last drawing below cannot simply read the old content.
                other.SetLength(3);
                Assert.Equal(worked, DrawFreshGlyph('Q'));
            }

            // A file in use must not switch the cache off.
            Assert.Equal(cache.FullName, RasterCache.Folder);
            // Counting without a pattern also catches temporary files left beside the real one.
            Assert.Equal(file.FullName, Assert.Single(cache.GetFiles()).FullName);
            Assert.Equal(worked, DrawFreshGlyph('Q'));
        }
        finally
        {
            RasterCache.Folder = null;
            cache.Delete(recursive: true);
        }
    }

    private static byte[] Compressed(uint[] texels)
    {
        using MemoryStream bytes = new();
        // The stream must be closed before the bytes are taken, since Brotli writes its last block
        // on disposal. That closes the MemoryStream too, but ToArray still works on a closed one.
        using (BrotliStream stream = new(bytes, CompressionLevel.Fastest))
        {
            stream.Write(MemoryMarshal.AsBytes(texels.AsSpan()));
        }

        return bytes.ToArray();
    }

    /// <summary>The texels of a character that the font has not drawn before, as they reach the device.</summary>
    private uint[] DrawFreshGlyph(char character)
    {
        // The fonts forget their characters when the ideographs change their forms.
        Font.PreferJapanese = !Font.PreferJapanese;
        // The second flip restores the setting, so the character is drawn in the same form each
        // time.
        Font.PreferJapanese = !Font.PreferJapanese;
        // Earlier uploads must go, because Assert.Single below expects only this character's.
        Device.Uploads.Clear();
        TextMesh label = Add(new TextMesh { Text = $"{character}", FontSize = 40 });
        Step();
        // Keeps labels of earlier calls from piling up in the scene and being drawn along with the
        // next one.
        label.Node.Destroy();

        Glyph glyph = Font.Bold.GetGlyph(character);
        Pixmap padded = Assert.Single(Device.Uploads).Pixels;
        // Leaves out the border of one texel, so the result has Width × Height texels, row by row.
        return [.. Enumerable.Range(0, glyph.Height).SelectMany(y => padded.Row(y + 1).Slice(1, glyph.Width).ToArray())];
    }

    private sealed class Watcher : Component, IVisibilityHandler
    {
        public List<bool> Changes { get; } = [];

        public void OnVisibilityChanged(bool visible) => Changes.Add(visible);
    }
}
