/*
 * Builds three captioned sheets: animated rigs, particle emitters and generated meshes. Each scene
 * calls SetStage first for the seed and the camera, then places its pieces through Figure, Emitter
 * and Shape, which add a caption and hand back what they placed for further wiring. The rig and
 * particle scenes then run for 0.92 seconds and shoot, a moment that their delays and tweens are
 * timed for. The mesh scene only builds its sheet.
 */
using System.Numerics;
using Tussle.Engine.Animation;
using Tussle.Engine.Effects;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using static Tussle.Tools.Gallery.Props;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>Rigs, particles and the generated meshes of effects.</summary>
internal static class AnimationScenes
{
    private const float CaptionSize = 0.24f;

    private static readonly Color Gold = Color.FromRgb(0xFFC93C);
    private static readonly Color Blue = Color.FromRgb(0x3FA9FF);
    private static readonly Color Green = Color.FromRgb(0x5BD96B);
    private static readonly Color Red = Color.FromRgb(0xFF4F5E);

    [GalleryScene]
    private static void AnimationRigs(GalleryStage stage)
    {
        SetStage();
        // One row of the same five poses for each rig, so both are asked for the same clip and
        // bone names.
        foreach ((string rig, float y) in ((string, float)[])[("Scout", 2), ("Wizard", -1)])
        {
            Figure(rig, "Idle", -6.5f, y, "idle_down", "idle01");
            Figure(rig, "Running", -4, y, "run_down", "run01");
            Figure(rig, "Attacking", -1.5f, y, "run_down", "atk01_1");
            // Figure gets no loops here, so track 7 is the only one set, and its clip plays once
            // instead of repeating.
            Figure(rig, "Dead", 6.8f, y).State?.SetAnimation(7, "dead", loop: false);

            Node aim = Figure(rig, "Aiming, mirrored", 3.5f, y, "idle_down", "idle01").Node.CreateChild("Aim");
            // The flip goes on the figure's node, whose x scale turns from 1.5 to -1.5, so that
            // its children are mirrored with it.
            aim.Parent!.LocalScale *= new Vector3(-1, 1, 1);
            aim.AddComponent(new BoneAimer { BoneName = "arm" }).Node.LocalAngle = 30;
            Node glow = aim.Parent.CreateChild("Muzzle").AddComponent(new BoneFollower { BoneName = "muzzle" }).Node;
            // The glow shares the follower's node and so goes wherever the follower moves it.
            glow.AddComponent(new SpriteRenderer { Sprite = Art("Engine/Glow"), Color = Gold }).Node.LocalScale *= 0.4f;
        }

        RigAnimator runner = Figure("Scout", "", -6, -4.1f, "run_down", "run01");
        runner.Node.AddComponent(new SkeletonGhostDynamic { color = Blue, spawnRate = 0.08f, fadeSpeed = 5 });
        runner.Node.TweenLocalX(4, seconds: 1).WithEase(Ease.Linear);
        // Stops short of the tween's full second, so the runner is still moving and its ghosts
        // still trail behind it.
        GalleryStage.Run(seconds: 0.92f);
        stage.Shoot();
    }

    [GalleryScene]
    private static void AnimationParticles(GalleryStage stage)
    {
        SetStage();
        // The burst waits 0.7 seconds, so at the shot, 0.92 seconds in, the sparks are about 0.22
        // seconds old and still flying apart.
        Emitter("Sparks", -5.5f, 2.4f, new ParticleSystem
        {
            SharedMaterial = Material.Additive,
            StartColor = Gold,
            StartDelay = 0.7f,
            Burst = 24,
            StartSpeed = (3, 8),
            StartSize = 0.2f,
            Drag = 4,
            AlignToMotion = true,
            Stretch = 4,
        });
        // The negative speed sends particles from the ring towards its middle: 1.5 units at 3 a
        // second take half a second.
        Emitter("Drawn inwards", 0, 2.4f, new ParticleSystem
        {
            StartColor = Blue,
            EmissionRate = 90,
            Shape = ParticleShape.Ring,
            ShapeRadius = 1.5f,
            StartSpeed = -3,
            StartSize = 0.4f,
            ColorOverLife = ColorGradient.FadeInAndOut,
        });
        // At 2.5 units a second a flame rises 1.5 to 2.25 units in its 0.6 to 0.9 seconds, which
        // is why this emitter sits a unit lower than the others in its row.
        Emitter("Fire", 5.5f, 1.4f, new ParticleSystem
        {
            EmissionRate = 60,
            Shape = ParticleShape.Line,
            ShapeRadius = 0.4f,
            Velocity = new Vector2(0, 2.5f),
            StartLifetime = (0.6f, 0.9f),
            StartSize = 1.1f,
            SizeOverLife = new KeyCurve((0, 1), (1, 0.3f)),
            ColorOverLife = new ColorGradient((0, Gold), (0.6f, Red), (1, Red.WithAlpha(0))),
        });
        // Thrown straight up at 6 to 8 against a gravity of 12, a coin turns after 0.5 to 0.67
        // seconds, so its lifetime of 1.2 seconds shows both the rise and the fall.
        Emitter("Coins", -4, -3.4f, new ParticleSystem
        {
            Sprite = Art("Engine/Sample/Coin"),
            EmissionRate = 30,
            Direction = 90,
            Spread = 50,
            StartSpeed = (6, 8),
            Gravity = 12,
            StartLifetime = 1.2f,
            StartSize = 0.5f,
            Spin = (-200, 200),
        });
        // WorldSpace leaves each particle where it was born while the emitter's node slides on;
        // otherwise the trail would travel along with it.
        Emitter("Left behind", 1, -2.2f, new ParticleSystem
        {
            Sprite = Art("Engine/Disc"),
            Palette = [Gold, Blue, Green, Red],
            EmissionRate = 80,
            StartSpeed = (0.3f, 1),
            StartLifetime = 0.9f,
            StartSize = (0.1f, 0.25f),
            WorldSpace = true,
        }).Node.TweenLocalX(7, seconds: 1).WithEase(Ease.Linear);

        GalleryStage.Run(seconds: 0.92f);
        stage.Shoot();
    }

    [GalleryScene]
    private static void AnimationMeshes(GalleryStage stage)
    {
        SetStage();
        Texture coin = Art("Engine/Sample/Coin").Texture;
        Sprite button = Art("Engine/Sample/Button");
        Shape("Sweep", -6.5f, 3.2f, new FilledQuad { FillAmount = 0.7f, StartAngle = 90 }, coin, scale: 1.8f);
        Shape("Vertical", -4, 3.2f, new FilledQuad { FillAmount = 0.6f, FillDirection = FillDirection.Vertical }, coin, scale: 1.8f);
        // The borders come to 0.4 on every side, (3.5 - 2.7) / 2 across and (1.4 - 0.6) / 2 down,
        // so the corners stay square.
        Shape("Nine slices", -0.5f, 3.2f, new NineSlicedQuad
        {
            SizeTotal = new Vector2(3.5f, 1.4f),
            SizeCenter = new Vector2(2.7f, 0.6f),
            UvMinCenter = new Vector2(0.4f),
            UvMaxCenter = new Vector2(0.6f),
        }, button.Texture);
        Node belt = Shape("Expanding", 4.8f, 3.2f, new UvExpandQuad(), Art("Engine/Sample/Belt").Texture);
        // Set after Shape, because Place gives the node its own scale and would overwrite the
        // stretch.
        belt.LocalScale = new Vector3(5, 1, 1);
        belt.GetComponent<UvExpandQuad>()!.MonitorTrans = belt;

        ColorGradient glow = new(Blue.WithAlpha(0.2f), Blue);
        Shape("Sector", -6.5f, 0.3f, new SectorMesh { Angle = 80, RadiusPart = 2, EdgeWidth = 0.04f, Color = glow }, scale: 1.5f);
        Shape("Arc", -3, 0.3f, new ArcMesh { Angle = 270, UseVertexColor = true, Color = new(Green, Red) }, scale: 0.9f);
        Shape("Sliced sprite", 0.8f, 0.3f, new NineSlicedSprite { Sprite = button, Size = new Vector2(200, 70) });
        // The green bar and the marks after it share place, size and ratio, so both end at 0.7 ×
        // 240 = 168. Only the second carries a caption, or two would lie on one spot.
        Shape("", 5.2f, 0.3f, new FilledSprite { Sprite = new(Texture.White), Size = new(240, 24), Color = Green, Ratio = 0.7f });
        Shape("Bar with marks", 5.2f, 0.3f, new TiledSprite
        {
            Sprite = new Sprite(Texture.White),
            Size = new Vector2(240, 24),
            Color = Color.Black,
            TileWidth = 2,
            TileCount = 8,
            Ratio = 0.7f,
        });

        AddBeam();
        AddShadow();
        ObjectBlinker.AddBlink(Picture("Engine/Sample/BlueGem", 5.5f, -2.7f, scale: 1.6f).Node, interval: 0.5f, duration: 0);
        // Picture adds no caption, so this one is put by hand where Shape would have it: -2.7 -
        // 1.25 = -3.95.
        Label("Blinking", 5.5f, -3.95f, CaptionSize);
    }

    /// <summary>
    /// Comes before anything else in a scene: whatever draws from SceneRandom afterwards then
    /// repeats from run to run, and so do the pictures.
    /// </summary>
    private static void SetStage()
    {
        SceneRandom.Seed(1);
        GalleryStage.AddCamera(viewHeight: 9, Color.FromRgb(0x4A4496));
    }

    /// <summary>
    /// Each entry of loops plays on the track of its own index, so "run_down", "run01" run together
    /// on tracks 0 and 1. Without a State the figure is still placed, only not animated.
    /// </summary>
    private static RigAnimator Figure(string rig, string caption, float x, float y, params string[] loops)
    {
        Label(caption, x, y - 0.4f, CaptionSize);
        RigAnimator figure = Place(new RigAnimator { RigKey = $"Rigs/Sample/{rig}" }, x, y, scale: 1.5f);
        for (int track = 0; track < loops.Length; track++)
        {
            figure.State?.SetAnimation(track, loops[track], loop: true);
        }

        return figure;
    }

    /// <summary>
    /// Captions keep to two fixed lines, 0.4 for emitters above zero and -4 for the rest, so
    /// emitters of differing height still line up.
    /// </summary>
    private static ParticleSystem Emitter(string caption, float x, float y, ParticleSystem system)
    {
        Label(caption, x, y > 0 ? 0.4f : -4, CaptionSize);
        // Only an emitter that brings no sprite gets the glow.
        system.Sprite ??= Art("Engine/Glow");
        return Place(system, x, y);
    }

    /// <summary>
    /// The renderer is on the node before the builder joins it, so the builder can find it there.
    /// Returns the node, from which callers fetch the builder again.
    /// </summary>
    private static Node Shape(string caption, float x, float y, Component builder, Texture? texture = null, float scale = 1)
    {
        Label(caption, x, y - 1.25f, CaptionSize);
        return Place(new MeshRenderer { Texture = texture }, x, y, scale).Node.AddComponent(builder).Node;
    }

    private static void AddBeam()
    {
        Node beam = Place(new LineRenderer { StartWidth = 0.15f, EndWidth = 0.08f, StartColor = Gold }, -7, -2.7f).Node;
        // A line along the node's own z axis would be seen end on; the quarter turn about y lays
        // it across the picture.
        beam.LocalRotation = Rotations.Euler(0, 90, 0);
        beam.AddComponent(new LineRebdererAni { DingDianJuli = 5, PingPong = new Vector3(0, 0.2f, 0), GenSuiSpeed = 20 });
        Label("Beam", -4.5f, -3.95f, CaptionSize);
    }

    private static void AddShadow()
    {
        Node block = Shape("Shadow", 0.8f, -2.7f, new CubeShadow2D());
        block.GetComponent<CubeShadow2D>()!.RebuildShaow(new Vector3(0.8f, -0.4f, 1), Color.Black.WithAlpha(0.35f));
        // The box runs from 0.3, -3.2 to 1.3, -2.2, so its middle is 0.8, -2.7, exactly the
        // shadow's node. Move the two together.
        Box(new Rect(0.3f, -3.2f, 1, 1), Gold);
    }
}
