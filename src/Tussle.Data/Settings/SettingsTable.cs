/*
 * Hands the GlobalConfig type to TypeFactory from a module initializer, which the runtime runs by
 * itself.
 */
using System.Runtime.CompilerServices;

namespace Tussle.Data.Settings;

/// <summary>Registers this layer's configuration objects.</summary>
internal static class SettingsTable
{
    [ModuleInitializer]
    internal static void Register() => TypeFactory.Register(typeof(GlobalConfig));
}
