/*
 * Registers UITask with Templates as the module loads, so no caller has to.
 */
namespace Tussle.Client.Lobby.Tasks;

/// <summary>The task window.</summary>
internal static class TaskTemplates
{
    [ModuleInitializer]
    internal static void Register() => Templates.Register<UITask>();
}
