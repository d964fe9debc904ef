/*
 * Registers the mail templates from a module initializer, so that it happens before other code of
 * the module runs.
 */
namespace Tussle.Client.Lobby.Mail;

/// <summary>The mailbox and its page.</summary>
internal static class MailTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIEmail>();
        Templates.Register<UIEmailSys>();
        Templates.Register<UIEmailSysRowItem>();
    }
}
