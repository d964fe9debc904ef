/*
 * Draws straight with the engine, without a lobby, in two scenes. Renderers lays out samples of
 * materials, sizes, text, a scrolling belt, a line and a trail for the eye, and takes its picture
 * itself. PixelCheck puts plain boxes at fixed coordinates so that a test can compare colours, and
 * adds a marker that follows mouse presses. Both add their camera first, and the helper methods
 * only place nodes in the scene that the caller has set up.
 */
using System.Numerics;
using Tussle.Engine.Input;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using static Tussle.Tools.Gallery.Props;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>What the renderer itself can do.</summary>
internal static class RenderingScenes
{
    private const string Coin = "Engine/Sample/Coin";

    [GalleryScene]
    private static void Renderers(GalleryStage stage)
    {
        GalleryStage.AddCamera(viewHeight: 9, Color.FromRgb(0x4A4496));
        AddMaterialSamples();
        AddSizeSamples();
        AddTextSamples();
        AddBelt();
        Place(new LineRenderer { StartWidth = 0.3f, EndWidth = 0.05f, EndColor = Color.FromRgb(0x3FA9FF) }, 0, 0)
            .SetPositions(new(3, -3.6f, 0), new(4.5f, -3.1f, 0), new(6, -3.8f, 0), new(7.5f, -3.2f, 0));

        TrailRenderer trail =
            Place(new TrailRenderer { Time = 0.7f, StartWidth = 0.35f, EndWidth = 0, EndColor = new Color(1, 0.6f, 0, 0) }, 0, 0);
        // Moves the node nearly once round a circle of radius 1 about (6, -1.3), as 6 radians fall
        // just short of a full turn. The engine steps after each move because a trail grows from
        // the places its node has been in successive frames; one jump would leave no curve.
        for (float angle = 0; angle < 6; angle += 0.2f)
        {
            trail.Node.Position = new Vector3(6 + MathF.Cos(angle), -1.3f + MathF.Sin(angle), 0);
            EngineLoop.Step();
        }

        stage.Shoot();
    }

    /// <summary>Flat colours at known places, one world unit to a pixel; the window test reads them.</summary>
    [GalleryScene]
    private static void PixelCheck(GalleryStage stage)
    {
        // The view is as many world units high as the default screen has pixels, which makes the
        // coordinates below pixel offsets from the centre.
        GalleryStage.AddCamera(Screen.DefaultHeight, Color.Blue);

        // Made from the front to the back, so only sorting puts them right.
        Box(new Rect(-500, 200, 50, 100), Color.Red).SortingLayer = SortingLayer.ForeGround;
        // The four boxes share a left edge and widen by 50 each, so right sorting leaves bands of
        // red, green, white and black, each 50 wide, from x = -500 to -300.
        Box(new Rect(-500, 200, 100, 100), Color.Green).SortingOrder = 1;
        Box(new Rect(-500, 200, 150, 100), Color.White);
        // Shares layer and order with the white box, so only its depth puts it behind.
        Box(new Rect(-500, 200, 200, 100), Color.Black).Node.LocalPosition = Vector3.UnitZ;

        // The clip keeps the left half, x from -200 to -100; the blue background shows in the
        // rest.
        Box(new Rect(-200, 200, 200, 100), Color.Red).Clip = new Rect(-200, 200, 100, 100);
        Box(new Rect(100, 200, 100, 100), Color.Red.WithAlpha(0.5f));
        Box(new Rect(250, 200, 100, 100), Color.Red).SharedMaterial = Material.Additive;
        Box(new Rect(400, 200, 100, 100), Color.Red).PropertyBlock.SetFloat(ShaderProperty.Saturation, 0);
        Picture(Coin, -400, 0, scale: 128);

        Box(new Rect(-20, -20, 40, 40), Color.Green).Node.AddComponent<ClickMarker>();
    }

    private static void AddMaterialSamples()
    {
        (string Name, Action<SpriteRenderer> Apply)[] samples =
        [
            ("Plain", _ => { }),
            ("Flipped", coin => coin.FlipX = true),
            ("Tinted", coin => coin.Color = Color.FromRgb(0x5BD96B)),
            ("Faded", coin => coin.Color = Color.White.WithAlpha(0.4f)),
            ("Blended", coin => coin.PropertyBlock.SetColor(ShaderProperty.BlendColor, Color.White.WithAlpha(0.7f))),
            ("Bright", coin => coin.PropertyBlock.SetFloat(ShaderProperty.Brightness, 1.8f)),
            ("Grey", coin => coin.PropertyBlock.SetFloat(ShaderProperty.Saturation, 0)),
            ("Additive", coin => coin.SharedMaterial = Material.Additive),
            ("Silhouette", coin => coin.PropertyBlock.SetFloat(ShaderProperty.TextureFade, 1)),
            ("Clipped", coin => coin.PropertyBlock.SetVector(ShaderProperty.ClipArea, new Vector4(-1, -0.2f, 0.2f, 1))),
        ];
        for (int i = 0; i < samples.Length; i++)
        {
            // Ten samples at steps of 1.5 run from -6.75 to 6.75, centred on the view. Another
            // sample needs a new start or step.
            float x = -6.75f + 1.5f * i;
            samples[i].Apply(Picture(Coin, x, 3.6f, scale: 1.2f));
            Label(samples[i].Name, x, 2.75f, 0.24f);
        }
    }

    private static void AddSizeSamples()
    {
        // Holds the left edge of the next picture. Each one is centred half its scale further on,
        // so they stand edge to edge: the first at -7.6 + 0.125 = -7.475, the next starting at
        // -7.35.
        float x = -7.6f;
        foreach (float scale in (float[])[0.25f, 0.5f, 1, 2, 3.5f])
        {
            Picture("Engine/Sample/BlueGem", x + scale / 2, 0.8f, scale);
            x += scale;
        }

        Picture("Engine/Sample/Bush", 1, 0.2f, scale: 1.5f).Node.LocalAngle = 20;
    }

    private static void AddTextSamples()
    {
        Label("BATTLE!", 5, 1.3f, 1.3f).Color = Color.FromRgb(0xFFC93C);
        Label("Season ends in 12 d — 赛季将在12天后结束 — シーズン終了まで12日", -2.5f, -1.2f, 0.32f);
        Label("The smallest type: 12 canvas units, 最小的文字、いちばん小さい文字", -2.5f, -1.75f, 0.2f);
        Label("Without an outline: Ærøskøbing, Привет, 안녕, ★ ♥ → ✓", -2.5f, -2.25f, 0.26f).OutlineWidth = 0;
    }

    private static void AddBelt()
    {
        MeshRenderer belt = Box(new Rect(-7, -4, 9, 1), Color.White);
        // The belt gets a material of its own before the speed is set, so the scrolling stays off
        // whatever else shares the box's first material. The scale of 9 by 1 repeats the texture
        // once per world unit of the 9 by 1 box.
        belt.SharedMaterial = new Material(Shader.Default, Art("Engine/Sample/Belt").Texture) { MainTextureScale = new Vector2(9, 1) };
        belt.SharedMaterial.SetFloat(ShaderProperty.SpeedY, 1);
    }

    /// <summary>Jumps to wherever the mouse is pressed.</summary>
    private sealed class ClickMarker : Component
    {
        protected override void OnUpdate()
        {
            // Any left press counts, on the marker or beside it, as nothing tests for a hit.
            if (Mouse.WasPressed(MouseButton.Left))
            {
                Node.Position = Camera.Main!.ScreenToWorldPoint(Mouse.Position);
            }
        }
    }
}
