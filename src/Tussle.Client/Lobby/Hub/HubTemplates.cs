namespace Tussle.Client.Lobby.Hub;

/// <summary>The lobby's main window and what lies behind and before it.</summary>
internal static class HubTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallBg>();
        Templates.Register<UIHallLoading>();
        Templates.Register<UIHallMain>();
    }
}
