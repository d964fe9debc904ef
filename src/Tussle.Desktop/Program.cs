using Tussle.Core;

namespace Tussle.Desktop;

internal static class Program
{
    private static void Main() => Pending.Call("DesktopWindow.Run");
}
