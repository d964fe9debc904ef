using System.Runtime.CompilerServices;

namespace Tussle.Data.Platform;

/// <summary>The login channels that are served inside the game.</summary>
internal static class PlatformTable
{
    [ModuleInitializer]
    internal static void Register() => TypeFactory.Register(typeof(TorvexPlatform));
}
