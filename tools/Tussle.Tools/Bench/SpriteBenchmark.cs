using System.Numerics;
using Tussle.Desktop.Window;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Tools.Gallery;

namespace Tussle.Tools.Bench;

/// <summary>Whole frames of 2,000 moving sprites, sorted by depth, and 100 outlined labels.</summary>
internal static class SpriteBenchmark
{
    private const int SpriteCount = 2000;
    private const int LabelCount = 100;

    private static readonly string[] Drawings =
        ["Engine/Sample/Coin", "Engine/Sample/BlueGem", "Engine/Sample/RedGem", "Engine/Sample/Bush"];
    private static readonly Vector2 HalfField = new(15, 8);

    /// <summary>The processor's share: everything up to the calls into GL.</summary>
    [Benchmark("sprites")]
    private static object BeforeGl()
    {
        RenderSystem.Device = new IdleDevice();
        BuildScene();
        return Report(Timing.Measure(2000, () => EngineLoop.Step()));
    }

    /// <summary>With the drawing itself, at 1280 × 720. Reading a pixel back waits until the picture is finished.</summary>
    [Benchmark("sprites-gl")]
    private static object WithGl()
    {
        using DesktopWindow window = new();
        BuildScene();
        return Report(Timing.Measure(200, () =>
        {
            EngineLoop.Step();
            RenderSystem.Device!.ReadTarget(0, 0, 1, 1);
        }));
    }

    private static object Report(Timing timing) => new
    {
        Sprites = SpriteCount,
        Labels = LabelCount,
        timing.MedianMicros,
        timing.P99Micros,
        RenderSystem.DrawCalls,
        BytesPerFrame = timing.BytesPerRound,
    };

    private static void BuildScene()
    {
        GalleryStage.AddCamera(viewHeight: 18, Color.Gray);
        Random random = new(1);
        for (int i = 0; i < SpriteCount; i++)
        {
            Vector2 start = RandomWithin(HalfField);
            Props.Picture(Drawings[i % Drawings.Length], start.X, start.Y)
                .Node.AddComponent(new Bouncer { Velocity = RandomWithin(new(3)) });
        }

        for (int i = 0; i < LabelCount; i++)
        {
            Vector2 place = RandomWithin(HalfField);
            Props.Label($"Player {i}", place.X, place.Y, 0.5f);
        }

        Vector2 RandomWithin(Vector2 half) => (new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One) * half;
    }

    private sealed class Bouncer : Component
    {
        public Vector2 Velocity;

        protected override void OnUpdate()
        {
            Vector2 next = Node.LocalPosition.AsVector2() + Velocity * Clock.DeltaTime;
            Velocity *= new Vector2(MathF.Abs(next.X) > HalfField.X ? -1 : 1, MathF.Abs(next.Y) > HalfField.Y ? -1 : 1);
            Node.LocalPosition = new Vector3(next, next.Y * 0.01f);
        }
    }
}
