using Tussle.Client.World;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Tools.Gallery;

/// <summary>An empty engine on a stepped clock, for one gallery scene to fill.</summary>
/// <param name="folder">Where the pictures go; null when the scene is shown in a window instead.</param>
internal sealed class GalleryStage(string name, string? folder) : IDisposable
{
    private const float SettleSeconds = 0.5f;

    private readonly Stack<IDisposable> _owned = new();
    private bool _hasMainPicture;

    public string Name { get; } = name;

    /// <summary>Runs frames for this much game time.</summary>
    public static void Run(float seconds)
    {
        for (float time = 0; time < seconds; time += EngineLoop.DefaultFrameSeconds)
        {
            EngineLoop.Step();
        }
    }

    /// <summary>Adds a camera on the origin that sees this many world units from the bottom to the top.</summary>
    public static Camera AddCamera(float viewHeight, Color background) =>
        SceneGraph.CreateNode("Camera").AddComponent(
            new Camera { IsMain = true, OrthographicSize = viewHeight / 2, BackgroundColor = background });

    /// <summary>Keeps something, such as a server, until the scene is over.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        _owned.Push(resource);
        return resource;
    }

    /// <summary>
    /// Saves the scene as it stands. Without a variant, this takes the place of the picture taken when the scene's method
    /// returns.
    /// </summary>
    public void Shoot(string? variant = null)
    {
        _hasMainPicture |= variant is null;
        if (folder is not null)
        {
            string path = Path.Combine(folder, variant is null ? $"{Name}.png" : $"{Name}-{variant}.png");
            File.WriteAllBytes(path, RenderSystem.Capture()!.EncodeToPng());
            Console.WriteLine(path);
        }
    }

    /// <summary>Ends the scene without a picture.</summary>
    public void Skip(string reason)
    {
        _hasMainPicture = true;
        Console.WriteLine($"{Name} is skipped: {reason}.");
    }

    /// <summary>Lets layouts and opening eases settle and takes the picture, unless the scene has taken its own.</summary>
    public void Finish()
    {
        if (!_hasMainPicture)
        {
            Run(SettleSeconds);
            Shoot();
        }
    }

    public void Dispose()
    {
        LeaveBattle();
        EngineLoop.Reset();
        while (_owned.TryPop(out IDisposable? resource))
        {
            resource.Dispose();
        }

        // A scene without a lobby of its own, such as a battle, still wakes managers that would outlive it.
        Singletons.DestroyAll();
    }

    /// <summary>
    /// Leaves the scene's battle, if it has one, as the game leaves one: what the battle set for its screen, such as the room
    /// that a mode's badges keep over the names, is put back, and the sizes its pools learnt are forgotten, so that the next
    /// scene of the run draws as it does alone.
    /// </summary>
    private static void LeaveBattle()
    {
        if (!GameWorld.HasInstance)
        {
            return;
        }

        GameWorld.LeaveBattle();
        ArtPoolSizes.Forget();
    }
}
