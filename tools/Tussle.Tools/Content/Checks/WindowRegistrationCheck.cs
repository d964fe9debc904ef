using Tussle.Client.Widgets;
using Tussle.Engine.Scene;

namespace Tussle.Tools.Content;

/// <summary>
/// Every window has a template under its resource key. One that no table registers still builds and passes the template
/// check, which sees only registered templates, and then cannot be shown.
/// </summary>
public sealed class WindowRegistrationCheck : IContentCheck
{
    public void Check(CheckContext check)
    {
        foreach (Type window in GameCode.Classes.Where(IsWindow))
        {
            // A window without a key, such as the gallery's showcase of the kit, is built directly and never shown.
            string? key = ResourceConfigAttribute.GetResouceKey(window);
            if (key is not null && Templates.Find(key) is null)
            {
                check.Fault(new SourceLocation(window.FullName!), $"is never registered: {WhereToRegister(window)}");
            }
        }
    }

    /// <summary>The line to add, and the table of the window's own folder that it belongs in, if there is one.</summary>
    public static string WhereToRegister(Type window)
    {
        string line = $"add `Templates.Register<{window.Name}>();`";
        Type? table = window.Assembly
            .GetTypes()
            .Where(type => type.Namespace == window.Namespace && type.Name.EndsWith("Templates", StringComparison.Ordinal))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .FirstOrDefault();

        return table is null
            ? $"{line} to the [ModuleInitializer] of its feature's templates, such as Lobby/Report/ReportTemplates.cs"
            : $"{line} to {table.Name}.Register";
    }

    // A private class, such as a sample of a test, is never shown by the game.
    private static bool IsWindow(Type type) =>
        !type.IsNestedPrivate && !type.IsAbstract && type.IsAssignableTo(typeof(IUIMenu));
}
