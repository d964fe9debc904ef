/*
 * Checks how the renderer gathers sprites into few draw calls, and when it rasterises, uploads and
 * gives back their pictures. Tests add sprites, step frames and read what the recording device
 * noted: uploads, live textures, their sizes and the area covered. Small pictures share atlas
 * pages, while repeating ones and those too large for the room left get a texture of their own.
 * The upload list only grows, so tests that release textures note its length first and look at
 * what was added after it.
 */
using System.Numerics;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Rendering;

public sealed class BatchingTests : RenderingTest
{
    [Fact]
    public void OnlyATextureOutsideTheAtlasCostsADrawCall()
    {
        // Tint, additive blending, text, blend colour and clipping all differ here, yet share one
        // call. Only the repeating drawing, which cannot live in the atlas, adds a second.
        AddSprite().Color = Color.Red;
        AddSprite().SharedMaterial = Material.Additive;
        Add(new TextMesh { Text = "Hit 命中", FontSize = 20 });
        AddSprite().PropertyBlock.SetColor(ShaderProperty.BlendColor, Color.White);
        AddSprite().Clip = new Rect(0, 0, 10, 10);
        Step();
        Assert.Equal(1, RenderSystem.DrawCalls);

        Add(new SpriteRenderer { Sprite = Drawing(repeat: true) });
        Step();
        Assert.Equal(2, RenderSystem.DrawCalls);
    }

    /// <summary>
    /// The sprite is 60 units square. Turned by 45 degrees it cuts the corners off a 50-unit clip:
    /// each loses a triangle of about 28.7, which leaves 2385.3 of 2500. A clip that starts at x 40
    /// lies past the sprite's edge at 30 and leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(0, -100, -100, 200, 3600)]
    [InlineData(0, 0, 0, 200, 900)]
    [InlineData(45, -25, -25, 50, 2385.3f)]
    [InlineData(0, 40, 0, 200, 0)]
    public void ClippingKeepsExactlyWhatLiesInside(float angle, float x, float y, float side, float area)
    {
        SpriteRenderer sprite = AddSprite();
        sprite.Node.LocalAngle = angle;
        sprite.Clip = new Rect(x, y, side, side);

        Step();

        Assert.Equal(area, Device.CoveredArea, tolerance: 1);
    }

    [Fact]
    public void AMaterialsClipAreaIsInTheRenderersOwnSpace()
    {
        SpriteRenderer sprite = AddSprite(x: 200);
        sprite.Node.LocalScale = new Vector3(-2, 1, 1);
        // Ten by ten in the sprite's own space becomes 20 by 10 in the world, because of the scale
        // of -2. Read as world units, the area would miss a sprite that stands at x 200.
        sprite.Material.SetVector(ShaderProperty.ClipArea, new Vector4(0, 0, 10, 10));

        Step();

        Assert.Equal(200, Device.CoveredArea, tolerance: 1);
    }

    [Fact]
    public void ADrawingIsRasterisedOnceForEachSizeAtWhichItIsSeen()
    {
        // Far outside the view, the sprite must not be rasterised at all.
        SpriteRenderer sprite = AddSprite(x: 5000);
        Step();
        Assert.Empty(Device.Uploads);

        sprite.Node.LocalPosition = Vector3.Zero;
        // Sizes go in powers of two of the screen's own scale, and the nearest is taken: 1.33 and
        // 1.4 use 80 pixels, 5 uses 320 and 0.3 uses 20. The last 1.33 finds its picture still
        // there.
        foreach (float scale in (float[])[1.33f, 1.4f, 5, 0.3f, 1.33f])
        {
            sprite.Node.LocalScale = new Vector3(scale);
            Step();
        }

        // The larger window shows 2 pixels to the unit, so the same level is now 120 pixels wide
        // and has to be made anew.
        Screen.Resize(1920, 1080);
        Step();

        const int Padding = 2;
        Assert.Equal([80, 320, 20, 120], Device.Uploads.Select(upload => upload.Pixels.Width - Padding));
        Assert.Single(Device.LiveTextures);
    }

    [Fact]
    public void ASoftDrawingShownLargeIsStretchedFromTwiceTheScreensScale()
    {
        SpriteRenderer glow = Add(new SpriteRenderer { Sprite = Drawing(soft: true) });
        SpriteRenderer sharp = Add(new SpriteRenderer { Sprite = Drawing() }, x: 400);
        glow.Node.LocalScale = sharp.Node.LocalScale = new Vector3(5);
        Step();

        // 60 units at the screen's 1.33 are 80 pixels; the sharp one is rasterised at four times that.
        const int Padding = 2;
        Assert.Equal([160, 320], Device.Uploads.Select(upload => upload.Pixels.Width - Padding).Order());
        // Fewer pixels do not make the soft drawing smaller: both cover 300 by 300 units.
        Assert.Equal(2 * 300 * 300, Device.CoveredArea, tolerance: 1);
    }

    [Fact]
    public void ADrawingIsPreloadedAtEveryLevelBetweenTheSizesThatItIsShownAt()
    {
        Sprite drawing = Drawing();
        Step();
        RenderSystem.Preload(drawing.Texture, smallestPixelsPerTexel: 0.3f, largestPixelsPerTexel: 5);
        // This range falls within the one before, so it must upload nothing.
        RenderSystem.Preload(drawing.Texture, smallestPixelsPerTexel: 1.33f, largestPixelsPerTexel: 1.4f);

        const int Padding = 2;
        Assert.Equal([20, 40, 80, 160, 320], Device.Uploads.Select(upload => upload.Pixels.Width - Padding));

        SpriteRenderer sprite = Add(new SpriteRenderer { Sprite = drawing });
        // One scale for each preloaded level; the count of five afterwards shows that drawing uses
        // them all without making another.
        foreach (float scale in (float[])[0.3f, 0.6f, 1.33f, 2.5f, 5])
        {
            sprite.Node.LocalScale = new Vector3(scale);
            Step();
        }

        Assert.Equal(5, Device.Uploads.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADrawingPreloadedBeforeTheFirstFrameOrAfterAResizeIsKeptForTheFrame(bool resizedFirst)
    {
        Sprite drawing = Drawing();
        if (resizedFirst)
        {
            Step();
            Screen.Resize(1920, 1080);
        }

        // The camera shows as many units as at first, so that a unit covers more pixels once the window is larger.
        RenderSystem.Preload(drawing.Texture, pixelsPerTexel: Screen.Height / 720f);
        Add(new SpriteRenderer { Sprite = drawing });
        Step();

        const int Padding = 2;
        // Sixty units are 80 pixels in a window 720 high and 120 in one 1080 high. A single upload
        // means that the frame used the preloaded picture.
        Assert.Equal([Screen.Height * 60 / 540], Device.Uploads.Select(upload => upload.Pixels.Width - Padding));
    }

    [Fact]
    public void TheLevelsThatAScenesDrawingsWereShownAtArePreloadedForTheNextOneAndNothingElse()
    {
        SpriteRenderer before = AddSprite();
        Step();
        RenderSystem.BeginNotingShown();
        SpriteRenderer sprite = AddSprite(x: 100);
        foreach (float scale in (float[])[1.33f, 5])
        {
            sprite.Node.LocalScale = new Vector3(scale);
            Step();
        }

        List<ShownDrawing> shown = RenderSystem.EndNotingShown();
        // Each level doubles the size, so 2 and 4 are the pictures of 80 and 320 pixels that are
        // uploaded again below.
        Assert.Equal([2, 4], shown.Select(drawing => drawing.Level).Order());

        before.Node.DestroyNow();
        // The notes were taken before this, and it empties the atlas, so the uploads counted from
        // here on come from the preloading alone.
        RenderSystem.ReleaseTextures();
        int uploadsBefore = Device.Uploads.Count;
        foreach (ShownDrawing drawing in shown)
        {
            RenderSystem.Preload(drawing);
        }

        const int Padding = 2;
        Assert.Equal([80, 320], Device.Uploads.Skip(uploadsBefore).Select(upload => upload.Pixels.Width - Padding).Order());
        foreach (float scale in (float[])[5, 1.33f])
        {
            sprite.Node.LocalScale = new Vector3(scale);
            Step();
        }

        Assert.Equal(uploadsBefore + 2, Device.Uploads.Count);
        // Noting ended with the first call, so the frames drawn since then have left nothing.
        Assert.Empty(RenderSystem.EndNotingShown());
    }

    [Fact]
    public void PicturesNeverOverlapInTheAtlasAndSpillOntoASecondPage()
    {
        // Small enough for a second page to take them when the first is full.
        for (int i = 0; i < 300; i++)
        {
            AddDrawing(side: i % 3 == 0 ? 30 + (i % 40) : 190 - (i % 20));
        }

        // Added last and 320 pixels wide, this one also has to find room among the others.
        AddSprite().Node.LocalScale = new Vector3(4);
        Step();

        var areas = Device.Uploads.Select(up => (up.Texture, Area: new Rect(up.X, up.Y, up.Pixels.Width, up.Pixels.Height))).ToList();
        Assert.Contains((2048, 2048), Device.LiveTextures.Select(texture => Device.Sizes[texture]));
        // An area overlaps itself, so exactly one match means that no other picture on the same
        // texture touches it.
        Assert.All(areas, one => Assert.Single(areas, other => other.Texture == one.Texture && other.Area.Overlaps(one.Area)));
        Assert.All(areas, one => Assert.True(one.Area.XMax <= Device.Sizes[one.Texture].Width));
        Assert.All(areas, one => Assert.True(one.Area.YMax <= Device.Sizes[one.Texture].Height));
    }

    [Fact]
    public void PicturesOfMixedSizesFillTwoThirdsOfAnAtlasPage()
    {
        AddSprite();
        Step();
        int page = Assert.Single(Device.LiveTextures);
        (int width, int height) = Device.Sizes[page];

        // Pictures come one to a frame, as in play, so the packer cannot sort them by size
        // beforehand. The sides jump about between 12 and 231.
        for (int i = 0; Device.Uploads.Sum(upload => upload.Pixels.Width * upload.Pixels.Height) < width * height * 2 / 3; i++)
        {
            AddDrawing(side: 12 + (i * 37 % 220));
            Step();
        }

        // Had the packing wasted more than a third, a second page would be live by now.
        Assert.Equal([page], Device.LiveTextures);
    }

    [Fact]
    public void ALargePictureThatNoLongerFitsTheAtlasGetsATextureOfItsOwnAndASmallOneASecondPage()
    {
        // Eight pictures of 960 pixels fill the first page but for a column of 248 pixels and a row of 124.
        List<SpriteRenderer> large = [];
        // With its padding each picture takes 962 pixels, so four by two of them leave 4096 - 3848
        // = 248 across and 2048 - 1924 = 124 down. The ninth has to go elsewhere.
        for (int i = 0; i < 9; i++)
        {
            large.Add(AddDrawing(side: 720));
        }

        Step();
        Assert.Equal([(960, 960), (4096, 2048)], LiveTextureSizes());

        // Its own texture is given back once unused for a while, and made again when it shows again; the recording device
        // fails a frame that draws from a texture given back.
        large.ForEach(renderer => renderer.Node.SetActive(false));
        Step(1801);
        // The atlas page stays although nothing on it is shown; only the texture of its own is
        // given back.
        Assert.Equal([(4096, 2048)], LiveTextureSizes());
        large.ForEach(renderer => renderer.Node.SetActive(true));
        Step();
        Assert.Equal([(960, 960), (4096, 2048)], LiveTextureSizes());

        // A picture of 256 pixels fits neither.
        AddDrawing(side: 192);
        Step();
        Assert.Equal([(960, 960), (2048, 2048), (4096, 2048)], LiveTextureSizes());
    }

    [Fact]
    public void ReleasedTexturesLeaveOneEmptiedAtlasPageAndWhatIsStillShownComesBack()
    {
        AddSprite();
        Add(new SpriteRenderer { Sprite = Drawing(repeat: true) }, x: 100);
        Step();
        int uploadsBefore = Device.Uploads.Count;

        RenderSystem.ReleaseTextures();
        int page = Assert.Single(Device.LiveTextures);

        Step();
        var again = Device.Uploads.Skip(uploadsBefore).ToList();
        Assert.Equal(2, again.Count);
        // A place at the corner of the same page shows that the page was emptied and used again,
        // not replaced.
        Assert.Contains(again, upload => upload is { X: 0, Y: 0 } && upload.Texture == page);
        Assert.Equal(2, Device.LiveTextures.Count);
        Assert.Equal(2 * 3600, Device.CoveredArea, tolerance: 1);
    }

    /// <summary>A held zone's stripes show, hide for a long while when the zone is lost, and show again when it is held anew.</summary>
    [Fact]
    public void ATextureOfItsOwnReadiedAheadStaysForItsSceneWhileAnIdleOneIsGivenBack()
    {
        const int LongerThanATextureIsKeptIdle = 2000;
        Sprite readied = Drawing(repeat: true);
        // Readied but not yet shown, this texture must outlast the idle time that costs the other
        // one its place.
        RenderSystem.Preload(readied.Texture, pixelsPerTexel: Screen.Height / 720f);
        SpriteRenderer idle = Add(new SpriteRenderer { Sprite = Drawing(repeat: true) });
        Step();
        int uploads = Device.Uploads.Count;

        idle.Node.SetActive(false);
        Step(LongerThanATextureIsKeptIdle);
        // Only the readied texture is left here. The figures are noted now and checked at the end,
        // after the stripes have been shown, hidden and shown again.
        int liveBeforeShowing = Device.LiveTextures.Count;
        SpriteRenderer stripes = Add(new SpriteRenderer { Sprite = readied });
        Step();
        stripes.Node.SetActive(false);
        Step(LongerThanATextureIsKeptIdle);
        stripes.Node.SetActive(true);
        Step();

        // No upload was added, so the stripes kept their texture through both long waits.
        Assert.Equal(uploads, Device.Uploads.Count);
        Assert.Equal(2, uploads);
        Assert.Equal(1, liveBeforeShowing);
    }

    /// <summary>Each battle readies its own pictures; one that never showed goes with the battle instead of waiting for ever.</summary>
    [Fact]
    public void TexturesOfTheirOwnReadiedButNeverShownAreGivenBackWithTheirScene()
    {
        List<int> liveAfterEachScene = [];
        for (int scene = 0; scene < 3; scene++)
        {
            RenderSystem.Preload(Drawing(repeat: true).Texture, pixelsPerTexel: Screen.Height / 720f);
            Step();
            int readied = Device.LiveTextures.Count;

            RenderSystem.ReleaseTextures();
            Step();
            // This is the number given back in each scene, not the number left.
            liveAfterEachScene.Add(readied - Device.LiveTextures.Count);
        }

        Assert.Equal([1, 1, 1], liveAfterEachScene);
        Assert.Empty(Device.LiveTextures);
    }

    /// <summary>The login's sky fills the screen on a texture of its own, readied ahead; the lobby after it shows no sky.</summary>
    [Fact]
    public void AReadiedTextureOfItsOwnGivenBackAsItsScreenGoesLeavesTheDeviceAtOnceAndComesBackWhenShownAgain()
    {
        Sprite sky = Drawing(repeat: true);
        RenderSystem.Preload(sky.Texture, pixelsPerTexel: Screen.Height / 720f);
        SpriteRenderer login = Add(new SpriteRenderer { Sprite = sky });
        Add(new SpriteRenderer { Sprite = Drawing(repeat: true) });
        SpriteRenderer inAtlas = AddSprite();
        Step();
        // Three textures: the sky's, the other repeating drawing's and the atlas page.
        int live = Device.LiveTextures.Count;

        login.Node.SetActive(false);
        RenderSystem.ReleaseTexture(sky.Texture);
        // Giving back a picture in the atlas must not take its shared page away, so the count
        // falls by one only, for the sky.
        RenderSystem.ReleaseTexture(inAtlas.Sprite!.Texture);
        Step();
        int liveOnceGiven = Device.LiveTextures.Count;
        int uploads = Device.Uploads.Count;

        login.Node.SetActive(true);
        Step();

        Assert.Equal(3, live);
        Assert.Equal(live - 1, liveOnceGiven);
        Assert.Equal(uploads + 1, Device.Uploads.Count);
        Assert.Equal(live, Device.LiveTextures.Count);
    }

    [Fact]
    public void AWrittenPixelReachesTheDeviceOnce()
    {
        PixelTexture texture = new(2, 2);
        Add(new SpriteRenderer { Sprite = new Sprite(texture) });
        Step(2);

        // The first upload brings the whole texture and this change brings the second; the frame
        // after each must add none.
        texture.SetPixel(1, 0, Color.Green);
        Step(2);

        Assert.Equal(2, Device.Uploads.Count);
        // The pixel written at (1, 0) is found in row 1 of two, since y counts up from the bottom
        // while the rows run down.
        Assert.Equal(0xFF00FF00, Device.Uploads[1].Pixels.Row(1)[1]);
    }

    /// <summary>An empty square drawing shown at its own size in pixels.</summary>
    private static SpriteRenderer AddDrawing(int side)
    {
        string svg = $"<svg xmlns='http://www.w3.org/2000/svg' width='{side}' height='{side}'/>";
        SvgTexture texture = new(new ArtEntry("", side, side, [0, 0], default, 1, false, svg));
        SpriteRenderer renderer = Add(new SpriteRenderer { Sprite = new Sprite(texture) });
        // The scale undoes the sprite's pixels per unit, so a side of 720 spans 720 units, which
        // the screen shows as 960 pixels.
        renderer.Node.LocalScale = new Vector3(Sprite.DefaultPixelsPerUnit);
        return renderer;
    }

    /// <summary>
    /// Sorted by width and then height, so that the order in which textures were made does not
    /// matter.
    /// </summary>
    private IEnumerable<(int Width, int Height)> LiveTextureSizes() =>
        Device.LiveTextures.Select(texture => Device.Sizes[texture]).Order();
}
