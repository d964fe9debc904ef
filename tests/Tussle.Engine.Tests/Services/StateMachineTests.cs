/*
 * Checks the flat and the stack state machine by the order in which their states' handlers run.
 * Fill registers five NotingState objects that write to the one list _calls, so a joined string
 * shows the whole sequence. An Action passed as the argument runs inside the enter handler, which
 * is how the tests make requests or throw in the middle of a change.
 */
using Tussle.Engine.Services;

namespace Tussle.Engine.Tests.Services;

public sealed class StateMachineTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void AFlatMachineLeavesEntersAndRefreshesByArgumentIdentity()
    {
        var machine = Fill(new Fsm());
        // Boxed once, so two calls pass the same object, while the literal 1 further down is boxed
        // anew. Only one of the two repeated calls refreshes, so identity decides and not equal
        // value.
        object one = 1;

        machine.EnterState("A");
        machine.EnterState("B", one);
        machine.EnterState("B", one);
        machine.EnterState("B", 1);
        // An unregistered name still leaves B, and the machine ends with no state.
        machine.EnterState("Unknown");

        Assert.Equal("A.enter A.leave B.enter1 B.refresh1 B.leave", string.Join(' ', _calls));
        Assert.Null(machine.CurrentState);
    }

    [Fact]
    public void OnlyTheLastRequestFromInsideAHandlerIsCarriedOutAfterIt()
    {
        var machine = Fill(new Fsm());

        machine.EnterState("A", () =>
        {
            // This request waits until the handler is done and is then replaced by C, so B is
            // neither entered nor left.
            machine.EnterState("B");
            machine.EnterState("C");
            _calls.Add("returned");
        });

        Assert.Equal("A.enter returned A.leave C.enter", string.Join(' ', _calls));
    }

    [Fact]
    public void AMachineStillWorksAfterAHandlerHasThrown()
    {
        var machine = Fill(new Fsm());
        Action fail = () => throw new InvalidOperationException();
        Assert.Throws<InvalidOperationException>(() => machine.EnterState("A", fail));

        // If the machine still believed it was inside the failed change, this request would only
        // be put off and B would not become current.
        machine.EnterState("B");

        Assert.Equal("B", machine.CurrentStateName);
    }

    /// <summary>
    /// Popup cannot be gone back to, so the way from C leads straight to A. In "A B C B" the second
    /// B takes its earlier entry and the A before it out of the history, leaving C and then the
    /// default.
    /// </summary>
    [Theory]
    [InlineData("A B C", "B A Home")]
    [InlineData("A Popup C", "A Home")]
    [InlineData("A B C B", "C Home")]
    public void GoingBackWalksTheHistoryAndEndsAtTheDefault(string entered, string wayBack)
    {
        var machine = Fill(new StackFsm("Home"));
        Array.ForEach(entered.Split(' '), name => machine.EnterState(name));

        foreach (var expected in wayBack.Split(' '))
        {
            Assert.True(machine.GoBack());
            Assert.Equal(expected, machine.CurrentStateName);
        }
    }

    [Fact]
    public void AStackMachineRestoresArgumentsAndReportsOnlySettledChanges()
    {
        var machine = Fill(new StackFsm());
        List<string> changes = [];
        machine.StateChangeCallback += (from, to) => changes.Add($"{from}>{to}");

        machine.EnterState("A", 7);
        // GoBack reports True at once, but A is entered again, with its old argument 7, only after
        // B's handler returns.
        machine.EnterState("B", () => _calls.Add($"{machine.GoBack()}"));
        Assert.False(machine.GoBack());
        machine.LeaveCurrentState();

        Assert.Equal("A.enter7 A.leave B.enter True B.leave A.enter7 A.leave", string.Join(' ', _calls));
        // The detour from A to B and back ends where it began, so it is not reported; an empty
        // name stands for no state.
        Assert.Equal([">A", "A>"], changes);
    }

    [Fact]
    public void FactoriesTakeTheirStatesFromTheRegistry()
    {
        TypeFactory.Register(typeof(TitleState));

        var shared = StackFsm.CreateSingleton<TestStateAttribute>(TitleState.Name);
        // Nothing has been entered yet, so going back enters the default state.
        shared.GoBack();

        Assert.True(TitleState.IsInstanceActive);
        // Create makes a state object of its own, whereas CreateSingleton used the shared
        // TitleState.Instance.
        Assert.NotSame(TitleState.Instance, Assert.Single(Fsm.Create<TestStateAttribute>().AllStates));
    }

    private T Fill<T>(T machine)
        where T : FsmBase
    {
        Array.ForEach(["A", "B", "C", "Popup", "Home"], name => machine.RegisterState(new NotingState(name, _calls)));
        return machine;
    }

    /// <summary>Runs an argument that is an action inside its enter handler.</summary>
    private sealed class NotingState(string name, List<string> calls) : FsmState<NotingState>
    {
        public override string StateName => name;

        public override bool CanGoBack => name != "Popup";

        public override void OnEnterState(object? arg)
        {
            // An argument that is not an int adds nothing to the note, so a passed action leaves
            // just "A.enter".
            calls.Add($"{name}.enter{arg as int?}");
            (arg as Action)?.Invoke();
        }

        public override void OnRefreshState(object? arg) => calls.Add($"{name}.refresh{arg}");

        public override void OnLeaveState() => calls.Add($"{name}.leave");
    }

    private sealed class TestStateAttribute : TypeRegisterAttribute;

    [TestState]
    private sealed class TitleState : SingletonFsmState<TitleState>
    {
        public override void OnEnterState(object? arg)
        {
        }

        public override void OnLeaveState()
        {
        }
    }
}
