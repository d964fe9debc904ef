namespace Tussle.Client.Hud;

/// <summary>The commands that the battle screen sends in the own player's name.</summary>
internal static class HostCommands
{
    public static void Send<T>(Action<T>? fill = null)
        where T : IFrameCommand, new()
    {
        var command = FrameCommandHelper.CreateHostCommand<T>();
        fill?.Invoke(command);
        FrameCommandHelper.Send(command);
    }
}
