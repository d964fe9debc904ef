namespace Tussle.Battle.Effects;

/// <summary>The functions, target filters, buff actions and effect components, for the type registry.</summary>
internal static class EffectTypes
{
    public static void Register()
    {
        TypeFactory.Register();
    }
}
