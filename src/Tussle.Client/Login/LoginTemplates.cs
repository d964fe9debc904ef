namespace Tussle.Client.Login;

/// <summary>The windows of the start, the name and the settings.</summary>
internal static class LoginTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIInit>();
        Templates.Register<UILogin>();
        Templates.Register<UISetUserName>();
        Templates.Register<UIModifyUserName>();
        Templates.Register<UISettings>();
        Templates.Register<UIHallBindAccount>();
    }
}
