/*
 * Checks the life of singletons, both those created by an explicit call and those created on first
 * use. An attribute on a base class decides which kind a class is.
 */
namespace Tussle.Core.Tests;

public class SingletonTests
{
    [Fact]
    public void AnInstanceExistsOnlyBetweenCreationAndDestruction()
    {
        Assert.Null(Manual.Instance);

        Manual first = Manual.CreateInstance();
        Assert.Same(first, Manual.CreateInstance());

        Manual.DestroyInstance();
        Manual.DestroyInstance();
        Assert.False(Manual.HasInstance);
        // One entry of each kind shows that the second creation and the second destruction did
        // nothing. The instance can be reached during both hooks.
        Assert.Equal(["initialize, registered", "uninitialize, registered"], first.Calls);
    }

    [Fact]
    public void AutomaticCreationIsInheritedAndStartsAfreshAfterDestruction()
    {
        Automatic first = Automatic.Instance;
        Automatic.DestroyInstance();

        Assert.NotNull(first);
        // Using Instance after destruction builds a new object and does not bring back the old
        // one.
        Assert.NotSame(first, Automatic.Instance);
    }

    private sealed class Manual : Singleton<Manual>
    {
        public List<string> Calls { get; } = [];

        protected override void Initialize() => Note("initialize");

        protected override void Uninitialize() => Note("uninitialize");

        /// <summary>
        /// Records whether Instance already, or still, returns this object at the moment the hook
        /// runs.
        /// </summary>
        private void Note(string call) => Calls.Add(Instance == this ? $"{call}, registered" : call);
    }

    [AutoCreateSingleton]
    private abstract class AutomaticBase<T> : Singleton<T>
        where T : Singleton<T>, new();

    private sealed class Automatic : AutomaticBase<Automatic>;
}
