/*
 * Exercises callbacks that bind a method to stored arguments and call it later by name. The
 * constructor puts a fresh Counter component on a scene node for each test. Its running total
 * shows which argument reached the method and whether a call took place at all.
 */
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Engine.Tests.Services;

public sealed class CallbackTests : EngineTest
{
    private readonly Counter _counter;

    public CallbackTests()
    {
        _counter = SceneGraph.CreateNode("Counter").AddComponent<Counter>();
    }

    [Fact]
    public void StoredOrPassedArgumentsReachTheMethodAndEveryChangeBindsAgain()
    {
        // The stored 5 wins over the passed 100, so the total is 5; once dynamic is set, the
        // passed 100 is added and gives 105.
        var callback = Callbacks.Bind<IntIntCallback>(_counter.Add, 5);
        Assert.Equal(5, callback.Invoke(100));

        callback.dynamic = true;
        Assert.Equal(105, callback.Invoke(100));

        callback.SetMethod(typeof(Counter).FullName, _counter, nameof(Counter.Negate), dynamic: true);
        Assert.Equal(-100, callback.Invoke(100));
    }

    [Fact]
    public void NothingToCallGivesTheDefaultButAWrongMethodFailsEachTime()
    {
        Assert.False(new BoolCallback().Invoke());

        var callback = Callbacks.Bind<IntCallback>(Counter.Negate, 1);
        callback.methodName = "Misspelt";
        Assert.Throws<MissingMethodException>(() => callback.Invoke());
        // The second call shows that a failed lookup is not remembered as an empty binding, which
        // would return 0.
        Assert.Throws<MissingMethodException>(() => callback.Invoke());

        callback.typeName = "No.Such.Class";
        Assert.Equal(0, callback.Invoke());
    }

    [Fact]
    public void TooManyStoredArgumentsAreRefused()
    {
        Arg[] five = [1, 2, 3, 4, 5];
        var callback = Callbacks.Bind<IntCallback>(_counter.Add, five);

        // The same five arguments are counted as six for a callback with an int result and as five
        // for an event.
        Assert.Equal("6args", Assert.Throws<ArgumentException>(() => callback.Invoke()).Message);
        Assert.Equal("5args", Assert.Throws<ArgumentException>(Callbacks.Bind<SerializableEvent>(_counter.Add, five).Invoke).Message);
    }

    [Fact]
    public void AnEventDoesNothingOnceItsTargetIsDestroyed()
    {
        var raise = Callbacks.Bind<SerializableEvent>(_counter.Increase);
        raise.Invoke();
        _counter.DestroyNow();
        raise.Invoke();

        // Adding 0 reads the total without changing it.
        Assert.Equal(1, _counter.Add(0));
    }

    private sealed class Counter : Component
    {
        private int _total;

        public static int Negate(int value) => -value;

        public int Add(int amount) => _total += amount;

        public void Increase() => _total++;
    }
}
