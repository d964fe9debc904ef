/*
 * Checks that a telling goes on with the listeners it began with, whatever they add, remove or
 * clear meanwhile, and that this allocates nothing once warm. The tests share one Listeners and a
 * log, _heard, both new for each test because xunit builds a new instance of the class. Tell is
 * the path they take: BeginTelling gives the listeners to call, and EndTelling must follow.
 */
namespace Tussle.Core.Tests.Collections;

public class ListenersTests
{
    private readonly List<string> _heard = [];
    private readonly Listeners<Action> _listeners = new();

    [Fact]
    public void ListenersAreToldInTheOrderTheyJoinedAndLeavingTakesTheLastJoining()
    {
        Action a = () => _heard.Add("a");
        Action b = () => _heard.Add("b");
        _listeners.Add(a);
        _listeners.Add(b);
        _listeners.Add(a);
        _listeners.Add(null);
        // a joined twice. Dropping its last joining leaves a, b, while dropping the first would
        // leave b, a. The null and the unknown lambda change nothing, so the count is 2.
        _listeners.Remove(a);
        _listeners.Remove(() => _heard.Add("never joined"));

        Tell();

        Assert.Equal(["a", "b"], _heard);
        Assert.Equal(2, _listeners.Count);
    }

    [Fact]
    public void WhoJoinsOrLeavesWhileTheyAreToldIsHeardFromTheNextTimeOn()
    {
        Action late = () => _heard.Add("late");
        Action leaving = () => _heard.Add("leaving");
        _listeners.Add(() =>
        {
            _heard.Add("first");
            // leaving is next in the running telling and still hears it, while late has to wait
            // for the second one.
            _listeners.Remove(leaving);
            _listeners.Add(late);
        });
        _listeners.Add(leaving);

        Tell();
        _heard.Add("|");
        Tell();

        Assert.Equal(["first", "leaving", "|", "first", "late"], _heard);
    }

    // A listener that leaves and tells the others again, as a unit moved by what it hears moves on, while one of those told
    // the second time leaves in turn: each telling goes on with the listeners it began with.
    [Fact]
    public void ATellingWithinATellingKeepsEachTellingsListeners()
    {
        Action last = () => _heard.Add("last");
        Action middle = () =>
        {
            _heard.Add("middle");
            _listeners.Remove(last);
        };
        // The variable must be assigned before the lambda is made, because the lambda names it to
        // remove itself.
        Action first = null!;
        first = () =>
        {
            _heard.Add("first");
            _listeners.Remove(first);
            // The inner telling begins without first. Middle removes last during it, yet the inner
            // and the outer telling both still call last; only the telling after "then" is down to
            // middle.
            Tell();
            _heard.Add("|");
        };
        _listeners.Add(first);
        _listeners.Add(middle);
        _listeners.Add(last);

        Tell();
        _heard.Add("then");
        Tell();

        Assert.Equal(["first", "middle", "last", "|", "middle", "last", "then", "middle"], _heard);
        Assert.Equal(1, _listeners.Count);
    }

    [Fact]
    public void ClearingWhileTheyAreToldLeavesTheRestToBeTold()
    {
        _listeners.Add(() => _listeners.Clear());
        _listeners.Add(() => _heard.Add("second"));

        // The first telling still reaches the second listener after the clearing; the next one
        // finds nobody, so "second" is heard once.
        Tell();
        Tell();

        Assert.Equal(["second"], _heard);
        Assert.Equal(0, _listeners.Count);
    }

    [Fact]
    public void JoiningAndLeavingAgainAllocatesNothingOnceThereIsRoom()
    {
        Action first = () => { };
        Action second = () => { };

        var bytes = Allocation.BytesOnceWarm(() =>
        {
            _listeners.Add(first);
            _listeners.Add(second);
            Tell();
            _listeners.Remove(first);
            // Leaves the listeners as they were before the run, so that a repeated run starts from
            // the same state.
            _listeners.Clear();
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void LeavingOrJoiningWhileBeingToldAllocatesNothingOnceWarm()
    {
        Action other = () => _heard.Add("other");
        Action late = () => _heard.Add("late");
        Action leaving = null!;
        leaving = () =>
        {
            _heard.Add("leaving");
            _listeners.Remove(leaving);
            _listeners.Add(late);
        };

        var bytes = Allocation.BytesOnceWarm(() =>
        {
            // Emptying the list keeps its storage, so later runs log without allocating, and the
            // last assertion sees the entries of one run.
            _heard.Clear();
            _listeners.Add(leaving);
            _listeners.Add(other);
            Tell();
            Tell();
            _listeners.Clear();
        });

        Assert.Equal(0, bytes);
        Assert.Equal(["leaving", "other", "other", "late"], _heard);
    }

    private void Tell()
    {
        var listeners = _listeners.BeginTelling();
        try
        {
            foreach (var listener in listeners)
            {
                listener();
            }
        }
        finally
        {
            // Runs even if a listener throws, so that BeginTelling does not go unmatched. Nested
            // tellings end innermost first.
            _listeners.EndTelling();
        }
    }
}
