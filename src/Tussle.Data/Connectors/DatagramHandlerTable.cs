using System.Runtime.CompilerServices;
using Tussle.Data.Voice;

namespace Tussle.Data.Connectors;

/// <summary>Registers the classes that handle the battle's datagrams.</summary>
internal static class DatagramHandlerTable
{
    [ModuleInitializer]
    internal static void Register() => TypeFactory.Register(typeof(BattleConnector), typeof(BattleVoiceController));
}
