namespace Tussle.Core;

/// <summary>Marks a call into something that is not built yet. It logs each target once and does nothing else.</summary>
public static class Pending
{
    private static readonly HashSet<string> Reported = [];

    public static void Call(string target)
    {
        lock (Reported)
        {
            if (Reported.Add(target))
            {
                Console.Error.WriteLine($"Not built yet: {target}");
            }
        }
    }
}
