namespace Tussle.Client.Lobby.Profile;

/// <summary>The profile window, its pages and the portrait change.</summary>
internal static class ProfileTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallPlayerInfo>();
        Templates.Register<UIChangePortrait>();
        Templates.Register<UIPortraitIcon>();
    }
}
