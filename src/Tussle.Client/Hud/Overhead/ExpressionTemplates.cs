using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The faces that players show over their heads, in the expression panel and in award cells.</summary>
internal static class ExpressionTemplates
{
    /// <summary>As many as the expression table has.</summary>
    private const int Count = 10;

    private const float Side = 48;

    public static void Register()
    {
        for (var id = 1; id <= Count; id++)
        {
            var art = $"Hud/Expressions/{id}";
            Templates.Register(ExpressionHud.ResPrefix + id, () => Icon(art, Side).Named("Expression").Node);
        }
    }
}
