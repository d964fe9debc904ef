/*
 * Registers builders for the nodes that a battle loads by resource key. Register is a module
 * initializer, so the runtime runs it before other code of the assembly is used, and it passes the
 * call on to the other template classes.
 */
namespace Tussle.Client.World;

/// <summary>The templates that every battle needs: its camera, shadows, floating texts and ground.</summary>
internal static class WorldTemplates
{
    // Above everything else that lies on the ground.
    private const int ShadowOrder = 50;

    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register(BattleCamera.ResKey, BuildCamera);
        // The lambda puts off loading the sprite until the shadow is built.
        Templates.Register(EntityPerformerCtrl.ShadowCircleRes, () => BuildShadow("World/ShadowCircle"));
        Templates.Register(EntityPerformerCtrl.ShadowEllipseRes, () => BuildShadow("World/ShadowEllipse"));
        FloatTextTemplates.Register();
        GroundTemplates.Register();
        BulletTemplates.Register();
        StrikeTemplates.Register();
        StatusTemplates.Register();
        MapEffectTemplates.Register();
        BornPointTemplates.Register();
    }

    private static Node BuildCamera()
    {
        var rig = new Node("BattleCamera");
        rig.AddComponent<AudioListenerCtrl>();
        // The camera sits on a child of the rig, and CtrlCamera is already set when the
        // BattleCamera is attached.
        rig.AddComponent(new BattleCamera { CtrlCamera = rig.CreateChild("Camera").AddComponent(new Camera { IsMain = true }) });
        return rig;
    }

    private static Node BuildShadow(string artKey) => new Node("Shadow")
        .AddComponent(new SpriteRenderer
        {
            Sprite = ArtLibrary.LoadSprite(artKey),
            SortingLayer = SortingLayer.Ground,
            SortingOrder = ShadowOrder,
        })
        .Node;
}
