/*
 * Listens to Log.Written for as long as the singleton lives and forwards the serious entries.
 */
namespace Tussle.Client.Flow;

/// <summary>Reports failed assertions and exceptions to the statistics client.</summary>
public sealed class LogHandler : Singleton<LogHandler>
{
    protected override void Initialize() => Log.Written += LogCallback;

    protected override void Uninitialize() => Log.Written -= LogCallback;

    private void LogCallback(LogEntry entry)
    {
        // The pattern takes in both levels before the && applies, so neither is reported without
        // an OtherSDK instance.
        if (entry.Level is LogLevel.Assert or LogLevel.Exception && OtherSDK.HasInstance)
        {
            OtherSDK.Instance.SetExcpError($"{entry.Message}\r\n{entry.StackTrace}");
        }
    }
}
