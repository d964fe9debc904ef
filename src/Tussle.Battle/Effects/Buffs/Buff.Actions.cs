namespace Tussle.Battle.Effects;

// Running the actions of the main source's level. What an action does can come back to its own buff: it may kill the bearer,
// or raise or remove the buff. Such a change waits until that action has returned, so no action is stopped in mid-call.
public sealed partial class Buff
{
    // Room for the actions of any shipped buff's level, made with the pooled buff while a battle loads rather than when a
    // buff made then first starts in mid-battle.
    private const int ActionRoom = 8;

    private readonly List<BuffAction> _actionList = new(ActionRoom);
    private BuffSourceInfo? _mainSource;
    private bool _mainSourceDropped;

    // The same as _mainSource, except while a switch is pending.
    private BuffSourceInfo? _nextMainSource;
    private bool _switchPending;
    private int _startedCount;
    private int _callDepth;

    /// <summary>The running actions, in the order of their records.</summary>
    public IReadOnlyList<BuffAction> ActionList => _actionList;

    private void SetSource(BuffSourceInfo? entry, bool force)
    {
        if (force || entry != _nextMainSource)
        {
            _nextMainSource = entry;
            _switchPending = true;
        }

        ApplyPendingChanges();
    }

    private void CallActions(Action<BuffAction> call)
    {
        _callDepth++;
        for (var i = 0; i < _startedCount && !_switchPending; i++)
        {
            call(_actionList[i]);
        }

        _callDepth--;
        ApplyPendingChanges();
    }

    private void ApplyPendingChanges()
    {
        if (_callDepth > 0)
        {
            return;
        }

        _callDepth++;
        while (_switchPending)
        {
            StopActions();
            SwitchMainSource();
            StartActions();
            RefreshCallback?.Invoke();
        }

        _callDepth--;
        if (_uninitialized)
        {
            Recycle();
        }
    }

    private void StopActions()
    {
        for (var i = 0; i < _startedCount; i++)
        {
            _actionList[i].OnStop();
        }

        foreach (var action in _actionList)
        {
            action.Uninitialize();
            BuffActionMgr.Recycle(action);
        }

        _actionList.Clear();
        _startedCount = 0;
    }

    private void SwitchMainSource()
    {
        if (_mainSourceDropped)
        {
            _mainSource?.Recycle();
            _mainSourceDropped = false;
        }

        _mainSource = _nextMainSource;
        _switchPending = false;
    }

    private void StartActions()
    {
        if (_mainSource is not { } main)
        {
            return;
        }

        _latestSource = main.Entity;
        foreach (var res in main.LvlRes.Res)
        {
            if (BuffActionMgr.Alloc(res.Type) is { } action)
            {
                _actionList.Add(action);
                action.Initialize(this, res);
            }
        }

        while (_startedCount < _actionList.Count && !_switchPending)
        {
            _actionList[_startedCount].OnStart();
            _startedCount++;
        }
    }
}
