namespace Tussle.Battle.Kernel;

/// <summary>The crystal kinds, for the type registry.</summary>
internal static class CrystalTypes
{
    public static void Register()
    {
        TypeFactory.Register();
    }
}
