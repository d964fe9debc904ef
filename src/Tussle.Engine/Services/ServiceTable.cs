using System.Runtime.CompilerServices;

namespace Tussle.Engine.Services;

/// <summary>The templates of the engine's own services.</summary>
internal static class ServiceTable
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<AudioManager>();
        Templates.Register<UIScreenLog>();
        DebugLogger.Printed += UIScreenLog.Log;
    }
}
