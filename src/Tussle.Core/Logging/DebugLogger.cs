using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Tussle.Core.Logging;

/// <summary>Developer logging. The compiler drops a call, arguments included, unless one of its build switches is set.</summary>
public static partial class DebugLogger
{
    private const string EditorBuild = "DEBUG";
    private const string TestBuild = "TEST_VERSION";
    private const string InternalBuild = "NONE_DISTRIBUTION_VERSION";

    /// <summary>Raised with each text meant for the on-screen log panel.</summary>
    public static event Action<object?>? Printed;

    [Conditional(EditorBuild)]
    public static void Log(object? message) => Logging.Log.Info($"{message}");

    [Conditional(EditorBuild), Conditional(InternalBuild)]
    public static void LogWarning(object? message) => Logging.Log.Warning($"{message}");

    [Conditional(EditorBuild), Conditional(InternalBuild)]
    public static void LogError(object? message) => Logging.Log.Error($"{message}");

    /// <summary>Documents a condition and gives a debugger a place to stop; it reports nothing.</summary>
    [Conditional(EditorBuild), Conditional(InternalBuild)]
    public static void Assert(bool condition)
    {
    }

    /// <inheritdoc cref="Assert"/>
    [Conditional(EditorBuild), Conditional(InternalBuild)]
    public static void AssertLog(bool condition, string msg)
    {
    }

    [Conditional(EditorBuild), Conditional(TestBuild)]
    public static void Print(object? obj) => Printed?.Invoke(obj);

    [Conditional(EditorBuild), Conditional(TestBuild)]
    public static void PrintFormat(Vector4 color, object? obj) => Printed?.Invoke(Colored(color, obj));

    [Conditional(EditorBuild), Conditional(TestBuild)]
    public static void PrintFormat(string format, params object?[] args) => Printed?.Invoke(Format(format, args));

    [Conditional(EditorBuild), Conditional(TestBuild)]
    public static void PrintFormat(Vector4 color, string format, params object?[] args) =>
        Printed?.Invoke(Colored(color, Format(format, args)));

    private static string Colored(Vector4 color, object? obj) => $"<color=#{Utility.ToUint24(color):X6}>{obj}</color>";

    private static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
