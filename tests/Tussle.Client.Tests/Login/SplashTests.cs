/*
 * Follows the splash picture from the first frame of the start to the login screen, and checks
 * what is loaded behind it. Each test names its pictures in Host.SplashList before it creates
 * Boot, then steps frames or runs seconds, counting from the moment the splash has a texture. Two
 * tests put a TextureLedger in RenderSystem.Device to see which textures come and go; that device
 * is shared state, so they set it back to null even when they fail.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Login;
using Tussle.Engine.Animation;
using Tussle.Engine.Assets;

namespace Tussle.Client.Tests.Login;

public sealed class SplashTests : StartTest
{
    [Fact]
    public void TheSplashFadesInAndOutOnItsOwnColour_FittedToTheScreen()
    {
        // The first name has no picture behind it, so the splash must go on to the second.
        Host.SplashList = "missing.png;tussle.png";
        Boot.CreateInstance();
        StepUntil(() => UIInit.HasInstance && UIInit.Instance.Splash.Texture is not null);
        UIInit splash = UIInit.Instance;
        Assert.InRange(splash.Splash.Color.A, 0, 0.2f);
        Assert.Equal(Palette.BackdropShade.B, splash.Background.Color.B, tolerance: 0.01f);
        Assert.Equal(0.5f, splash.Splash.Node.LocalScale.Y, tolerance: 0.01f);

        // The picture is fully opaque at 0.6 seconds and partly faded at 1.1, and the login must
        // follow within one second more.
        Run(0.6f);
        Assert.Equal(1, splash.Splash.Color.A);
        Run(0.5f);
        Assert.InRange(splash.Splash.Color.A, 0.01f, 0.6f);
        StepUntil(() => UILogin.HasInstance, maxSeconds: 1);
    }

    /// <summary>The routine waits a frame, loads the picture, and shows it the frame after; other names take no frame.</summary>
    [Theory]
    [InlineData("tussle.png")]
    [InlineData("notes.txt;;film.mp4;tussle.png")]
    public void ThePictureShowsInTheThirdFrame_WhateverNamesComeBeforeIt(string splashList)
    {
        Host.SplashList = splashList;
        Boot.CreateInstance();
        int frames = 0;
        // The limit of ten lets a splash that never appears fail the comparison below instead of
        // looping forever.
        while (!(UIInit.HasInstance && UIInit.Instance.Splash.Texture is not null) && frames < 10)
        {
            StepOnline();
            frames++;
        }

        Assert.Equal(3, frames);
        Assert.Equal(1440, UIInit.Instance.Splash.Texture!.Width);
    }

    /// <summary>The window asks between beats whether a frame is awaited: the login is, as soon as the picture's time is up.</summary>
    [Fact]
    public void TheFrameThatEndsTheSplashComesAsSoonAsThePicturesTimeIsUp()
    {
        Host.SplashList = "tussle.png";
        Boot.CreateInstance();
        StepUntil(() => UIInit.HasInstance && UIInit.Instance.Splash.Texture is not null);

        // The two checks bracket the end of the splash: nothing is awaited at 1.2 seconds, and a
        // frame is at 1.36.
        Run(1.2f);
        Assert.False(EngineLoop.HasNews());
        Run(0.16f);
        Assert.True(EngineLoop.HasNews());
    }

    /// <summary>
    /// The login screen's first frames draw its arena, heroes and title from what the splash's wait brought onto the device, and
    /// its heroes are the figures made then.
    /// </summary>
    [Fact]
    public void TheLoginScreensTitleSceneIsRasterisedWhileTheSplashStands()
    {
        // The ledger has to be in place before Boot, so that textures made during the start
        // receive their handles from it.
        RenderSystem.Device = new TextureLedger();
        try
        {
            Host.SplashList = "tussle.png";
            Boot.CreateInstance();
            StepUntil(() => UIInit.HasInstance && UIInit.Instance.Splash.Texture is not null);
            Run(1);
            // Noting begins one second in, while the splash still stands, so that a title texture
            // first brought in by the login screen would be among the drawings noted.
            RenderSystem.BeginNotingShown();

            StepUntil(() => UILogin.HasInstance);
            Run(0.2f);

            Node backdrop = UILogin.Instance.Node.FindDescendant("Backdrop")!;
            Node title = UILogin.Instance.Node.FindDescendant("Title")!;
            // Pictures come from two sources: the images of the backdrop and title, and the slots
            // of the animated figures. OfType drops the nulls of slots without an attachment or
            // sprite.
            Texture[] titleScene =
            [
                .. backdrop.GetComponentsInChildren<Image>().Concat(title.GetComponentsInChildren<Image>())
                    .Select(image => image.Sprite!.Texture),
                .. backdrop.GetComponentsInChildren<RigAnimator>()
                    .SelectMany(figure => figure.Skeleton!.Slots)
                    .Select(slot => slot.Attachment?.Sprite?.Texture)
                    .OfType<Texture>(),
            ];
            // Were no figures found, the texture list would lack theirs and the last check would
            // pass too easily.
            Assert.Equal(4, backdrop.GetComponentsInChildren<RigAnimator>().Count());
            // A count of 1 for each "_show" figure means that the login took the one made during
            // the splash; a second would have raised it to 2.
            Assert.All(
                GameObjectPoolMgr.MadeCounts().Where(made => made.Key.Contains("_show", StringComparison.Ordinal)),
                made => Assert.Equal(1, made.Count));
            Assert.DoesNotContain(RenderSystem.EndNotingShown(), drawing => titleScene.Contains(drawing.Texture));
        }
        finally
        {
            RenderSystem.Device = null;
        }
    }

    /// <summary>The picture fills the screen on a texture of its own, and nothing shows it again before the next start.</summary>
    [Fact]
    public void TheSplashsPictureLeavesTheDeviceWithTheSplash()
    {
        TextureLedger ledger = new();
        RenderSystem.Device = ledger;
        try
        {
            Host.SplashList = "tussle.png";
            Boot.CreateInstance();
            StepUntil(() => UIInit.HasInstance && UIInit.Instance.Splash.Texture is not null);
            Run(0.3f);
            // The handle is found by the picture's size, 1440 by 1080, among live textures only,
            // since Sizes also keeps deleted ones.
            int picture = Assert.Single(ledger.Live, texture => ledger.Sizes[texture] == (1440, 1080));

            StepUntil(() => UILogin.HasInstance);
            Step();

            Assert.DoesNotContain(picture, ledger.Live);
        }
        finally
        {
            RenderSystem.Device = null;
        }
    }

    [Fact]
    public void TheLobbysWindowsAreLoadedWhileTheSplashStands()
    {
        Host.SplashList = "tussle.png";
        StartGame();
        Assert.False(ResourceManager.IsAsyncLoading);

        // Asking again for windows that are already loaded starts no loading; one that was missing
        // would turn IsAsyncLoading true.
        UIHallMain.PreLoadRes(async: true);
        UIRewards.PreLoadRes(async: true);
        Assert.False(ResourceManager.IsAsyncLoading);
    }
}
