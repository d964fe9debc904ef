namespace Tussle.Client.Lobby.Report;

/// <summary>The report of a player after a battle.</summary>
internal static class ReportTemplates
{
    [ModuleInitializer]
    internal static void Register() => Templates.Register<UIHallReport>();
}
