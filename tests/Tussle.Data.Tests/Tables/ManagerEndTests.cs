using System.Reflection;

namespace Tussle.Data.Tests.Tables;

/// <summary>
/// A manager that ends lets go of the tables that it holds. Each session makes its managers anew, and a table that still listens
/// for new data files keeps its rows, and whatever it calls back, for as long as the game runs.
/// </summary>
public sealed class ManagerEndTests : DataTest
{
    private static readonly FieldInfo UpdateHandlers =
        typeof(ResUtility).GetField(nameof(ResUtility.ResUpdateCallback), BindingFlags.Static | BindingFlags.NonPublic)!;

    [Fact]
    public void NoManagerLeavesAListenerForNewDataFilesBehind()
    {
        List<string> leaving = [];
        foreach (Type manager in Managers)
        {
            // The first session also makes the tables that classes share for the whole run.
            StartAndEnd(manager);
            int before = CountUpdateHandlers();
            StartAndEnd(manager);
            int after = CountUpdateHandlers();
            if (after != before)
            {
                leaving.Add($"{manager.GenericTypeArguments[0].Name} leaves {after - before}");
            }
        }

        Assert.Empty(leaving);
    }

    private static void StartAndEnd(Type manager)
    {
        manager.GetMethod("CreateInstance")!.Invoke(null, null);
        ForgetSession();
    }

    private static int CountUpdateHandlers() => (UpdateHandlers.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;
}
