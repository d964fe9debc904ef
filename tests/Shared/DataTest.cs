using System.Reflection;
using Tussle.Data.Seams;
using Tussle.Data.Settings;

namespace Tussle.Tests;

/// <summary>The base of a test of the data layer: every manager starts anew, and what a player would be shown is recorded.</summary>
public abstract class DataTest : EngineTest
{
    private static readonly Lazy<Type[]> ManagerBases = new(FindManagerBases);

    protected DataTest()
    {
        ForgetSession();
        DataHost.Feedback = Feedback;
        DataHost.Navigator = Navigator;
        DataHost.Awards = Presenter;
    }

    protected HeadlessFeedback Feedback { get; } = new();

    protected HeadlessNavigator Navigator { get; } = new();

    protected HeadlessAwardPresenter Presenter { get; } = new();

    public override void Dispose()
    {
        ForgetSession();
        base.Dispose();
    }

    /// <summary>Ends every manager, as a new session does.</summary>
    protected static void ForgetSession()
    {
        // One manager's shutdown may bring another back into being.
        while (ManagerBases.Value.FirstOrDefault(HasInstance) is { } manager)
        {
            manager.GetMethod("DestroyInstance")!.Invoke(null, null);
        }

        AppConst.LoginSessionId = "";
        AppConst.AuthId = "";
        AppConst.AccountAutoLogin = true;
    }

    /// <summary>The <see cref="Singleton{T}"/> bases of the managers, as <see cref="ForgetSession"/> ends them.</summary>
    protected static IReadOnlyList<Type> Managers => ManagerBases.Value;

    private static bool HasInstance(Type managerBase) => (bool)managerBase.GetProperty("HasInstance")!.GetValue(null)!;

    /// <summary>The <see cref="Singleton{T}"/> bases of the classes in the data layer and, where a test has it, the client.</summary>
    private static Type[] FindManagerBases() =>
    [
        .. from name in new[] { "Tussle.Client", "Tussle.Data" }
           where File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll"))
           from type in Assembly.Load(name).GetTypes()
           let managerBase = SingletonBaseOf(type)
           where managerBase is { ContainsGenericParameters: false }
           select managerBase,
    ];

    private static Type? SingletonBaseOf(Type? type) =>
        type is null || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Singleton<>))
            ? type
            : SingletonBaseOf(type.BaseType);
}
