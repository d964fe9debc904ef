/*
 * Builds the node trees for clouds, rain and wind. Register ties each resource key to a builder,
 * and each builder returns a root that carries the weather component with its sprite or emitters
 * already assigned. Rain and wind share AddEmitter, which sets only the looks; ScreenWeather's
 * subclasses set rates, lifetimes and positions when they fit the view.
 */
namespace Tussle.Client.World;

/// <summary>Clouds, rain and wind.</summary>
internal static class SkyTemplates
{
    private const float Downwards = -90;
    private const int MaxParticles = 512;

    /// <summary>
    /// The runtime calls this when the module loads, so no other code has to.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register("AbRes/Weather/cloud", BuildCloud);
        Templates.Register("AbRes/Weather/rain", BuildRain);
        Templates.Register("AbRes/Weather/windObj", BuildWind);
    }

    private static Node BuildCloud()
    {
        var root = new Node("Cloud");
        var shadow = root.AddComponent(new SpriteRenderer
        {
            Sprite = ArtLibrary.LoadSprite("Props/Sky/cloud"),
            SortingLayer = SortingLayer.ForeGround,
            SortingOrder = -1,
        });
        // CloudPerformer fades the cloud through this renderer and skips the fading when it has
        // none.
        return root.AddComponent(new CloudPerformer { SpriteRenderer = shadow }).Node;
    }

    private static Node BuildRain()
    {
        var root = new Node("Rain");
        var drops = AddEmitter(root, "streak", size: 0.7f, SortingLayer.ForeGround);
        // The drops start on a line at the top of the area, so they must head down to cross it.
        drops.Direction = Downwards;
        drops.AlignToMotion = true;

        var ripples = AddEmitter(root, "ripple", size: 0.35f, SortingLayer.Ground);
        return root.AddComponent(new ScreenRain { RainDrop = drops, Ripple = ripples }).Node;
    }

    private static Node BuildWind()
    {
        var root = new Node("Wind");
        var streaks = AddEmitter(root, "streak", size: 1.2f, SortingLayer.ForeGround);
        // No direction is set here, because ScreenWindObj turns the emitter's node to face the
        // wind.
        streaks.AlignToMotion = true;
        return root.AddComponent(new ScreenWindObj { WindObj = streaks }).Node;
    }

    /// <summary>
    /// The emitters hang under the camera, so particles live in world space to keep their own
    /// course when it moves.
    /// </summary>
    private static ParticleSystem AddEmitter(Node root, string drawing, float size, SortingLayer layer) =>
        root.CreateChild(drawing).AddComponent(new ParticleSystem
        {
            Sprite = ArtLibrary.LoadSprite($"Props/Sky/{drawing}"),
            SortingLayer = layer,
            Shape = ParticleShape.Box,
            Spread = 0,
            StartSize = size,
            StartColor = Color.White.WithAlpha(0.6f),
            MaxParticles = MaxParticles,
            Loop = true,
            WorldSpace = true,
        });
}
