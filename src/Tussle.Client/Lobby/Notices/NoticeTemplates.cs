namespace Tussle.Client.Lobby.Notices;

/// <summary>The windows that show the server's notices.</summary>
internal static class NoticeTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallNotice>();
        Templates.Register<UINotice>();
        Templates.Register<UINoticeItem>();
    }
}
