using Tussle.Client.Hud;
using Tussle.Client.World;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Login;

/// <summary>The arena at dusk, its heroes and the game's name, for the screens that come before the lobby.</summary>
internal static class TitleScene
{
    public const float LogoWidth = 560;
    public const float LogoHeight = 260;

    private const string SkyKey = "UI/Title/Sky";
    private const string ArenaKey = "UI/Title/Arena";

    private static readonly uint[] HeroIds = [104, 101, 103, 102];

    public static Image Logo() => Picture("UI/Title/Logo").Size(LogoWidth, LogoHeight);

    public static Node Backdrop() =>
        Layer("Backdrop",
            Picture(SkyKey).Fill().Solid(),
            Rays(1300).Faded(0.22f).CenteredAt(Alignment.MiddleCenter, 0, -30),
            Picture(ArenaKey).Fill(),
            Hero(HeroIds[0], x: -420, y: 88, scale: 76),
            Hero(HeroIds[1], x: -326, y: 48, scale: 104),
            Hero(HeroIds[2], x: 420, y: 88, scale: 76),
            Hero(HeroIds[3], x: 326, y: 48, scale: 104));

    /// <summary>Reads the heroes' rigs, so that the first frame of a screen that shows them does not wait for them.</summary>
    public static void ReadHeroesAhead()
    {
        foreach (uint roleId in HeroIds)
        {
            RigLibrary.Load(HeroTemplates.RigKey(roleId, skin: 0));
        }
    }

    /// <summary>
    /// Rasterises the arena, its heroes and the game's name at the sizes at which the screen shows them, and brings them onto the
    /// device without drawing them, so that the first frame of a screen that shows them draws only.
    /// </summary>
    public static void RasteriseAhead()
    {
        Node screen = new("TitleAhead") { Layer = Layers.UI };
        Canvas canvas = screen.AddComponent<Canvas>();
        screen.With(Backdrop(), Logo());
        HudDrawings.Preload(screen);
        foreach (TitleHero hero in screen.GetComponentsInChildren<TitleHero>())
        {
            // Given back, the figure is the one that the screen's hero takes.
            if (hero.CreateFigure() is { } figure)
            {
                ArtWarmup.PreloadDrawingsOnCanvas(figure, canvas);
                GameObjectPoolMgr.Recycle(figure);
            }
        }

        screen.DestroyNow();
    }

    /// <summary>
    /// Gives back the sky and the arena, which fill the screen on textures of their own, readied ahead and so kept until the
    /// next change of scene: once the screens before the lobby are gone, nothing shows them. A screen that shows them again
    /// brings them back.
    /// </summary>
    public static void GiveBackBackdrop()
    {
        RenderSystem.ReleaseTexture(Art(SkyKey).Texture);
        RenderSystem.ReleaseTexture(Art(ArenaKey).Texture);
    }

    /// <summary>Faces the middle of the arena.</summary>
    private static Node Hero(uint roleId, float x, float y, float scale)
    {
        TitleHero hero = new Node("Figure").Attach(new TitleHero { RoleId = roleId });
        hero.Node.LocalScale = new Vector3(x < 0 ? scale : -scale, scale, 1);
        return Anchor($"Hero{roleId}", hero).CenteredAt(Alignment.LowerCenter, x, y);
    }
}
