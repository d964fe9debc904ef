/*
 * Runs one logic frame of a battle: ordered steps, timed actions, coroutines and the check for the
 * end. UpdateFrame walks the steps in priority order, unlinks the removed ones, settles the finish
 * once and then tells the client. UpdateFramePre and UpdateFramePost hold fixed sequences around
 * the entities' work; the first also drives the actions and coroutines. All three collections may
 * grow while they are being walked, so steps are only flagged on removal, and ended coroutines
 * leave the list in a second pass.
 */
namespace Tussle.Battle.Kernel;

// The logic frame. Its order is part of what clients agree on: changing it changes how battles turn out.
public abstract partial class GameContext
{
    /// <summary>
    /// Indexed by the priority's number, so the enum's values must run from 0 without gaps or
    /// duplicates.
    /// </summary>
    private static readonly string[] PriorityNames = Enum.GetNames<FrameUpdatePriority>();

    /// <summary>
    /// Room for the actions under way at once, made with the battle: a blow that throws a crowd back starts one for each
    /// unit that it strikes, and a list that grew in the middle of a fight would allocate there.
    /// </summary>
    private const int ActionRoom = 32;

    private readonly List<(GameAction Action, GameActionParam Param)> _actionList = new(ActionRoom);
    private LogicCoroutine? _coroutineList;
    /// <summary>
    /// Sorted by ascending priority; equal priorities keep the order in which they were added.
    /// </summary>
    private FrameUpdateNode? _frameUpdateList;

    /// <summary>Adds a step to every frame, behind the older steps of the same priority.</summary>
    public void AddFrameUpdate(FrameUpdatePriority priority, Action callback)
    {
        // The ref stands for the head field or some node's Next, so inserting at the front needs
        // no case of its own. With priorities 1, 2, 2, 3, a new 2 lands just before the 3. A step
        // added by a running step still runs this frame if it lands behind it.
        ref var link = ref _frameUpdateList;
        while (link is not null && link.Priority <= priority)
        {
            link = ref link.Next;
        }

        link = new FrameUpdateNode(priority, callback) { Next = link };
    }

    /// <summary>
    /// Flags the first live step whose delegate equals this one (same target and method) and leaves
    /// it linked, so a walk in progress keeps its way. A callback added twice needs two calls.
    /// </summary>
    public void RemoveFrameUpdate(Action callback)
    {
        for (var node = _frameUpdateList; node is not null; node = node.Next)
        {
            if (!node.Removed && node.Callback == callback)
            {
                node.Removed = true;
                return;
            }
        }
    }

    /// <summary>Runs a routine that yields the milliseconds it wants to wait.</summary>
    public LogicCoroutine StartCoroutine(IEnumerator<int> itor)
    {
        // Pooled: UpdateCoroutine gives the object back once it is inactive, so a reference kept
        // beyond that may come to stand for another routine.
        var coroutine = ObjectPool<LogicCoroutine>.DefaultAlloc();
        coroutine.Start(itor);
        coroutine.AddToList(ref _coroutineList);
        return coroutine;
    }

    public void StopCoroutine(LogicCoroutine? coroutine) => coroutine?.Stop();

    /// <summary>
    /// Finds the routine by enumerator identity; an unknown one is ignored. Taking it out of the
    /// list is left to UpdateCoroutine.
    /// </summary>
    public void StopCoroutine(IEnumerator<int> itor)
    {
        var coroutine = _coroutineList;
        while (coroutine is not null && coroutine.Enumerator != itor)
        {
            coroutine = coroutine.Next;
        }

        coroutine?.Stop();
    }

    public void ClearAllCoroutines()
    {
        _coroutineList?.UnlinkList();
        _coroutineList = null;
    }

    public void AddAction(GameAction action, GameActionParam param)
    {
        // Listed before Start, so an action that Start itself adds comes behind this one and is
        // updated after it.
        _actionList.Add((action, param));
        action.Start(this, param);
    }

    public void AddAction<T>(GameActionParam param)
        where T : GameAction, new() => AddAction(TakeSpare<T>(), param);

    protected virtual void UpdateFrame()
    {
        for (var node = _frameUpdateList; node is not null; node = node.Next)
        {
            if (!node.Removed)
            {
                var start = AllocationSites.Enter();
                node.Callback();
                AllocationSites.Leave(node.Callback, PriorityNames[(int)node.Priority], start);
            }
        }

        // Only after the walk, since a step may remove itself or others while it runs.
        SweepRemovedSteps();

        if (!Finished && (CheckFinish() || WantFinish))
        {
            // Set before the handlers run, so they see a finished battle and a later frame cannot
            // finish it again.
            Finished = true;
            ProcessFinish();
            FinishCallback?.Invoke();
        }

        FrameActionCallback?.Invoke();
    }

    // Each step is a site of its own when allocations are traced.
    protected virtual void UpdateFramePre()
    {
        // Commands run before the map, the actions and the coroutines, so an action that a command
        // adds gets its first Update in this same frame.
        var start = AllocationSites.Enter();
        PlayerMgr.UpdateFrame();
        AllocationSites.Leave(PlayerMgr, nameof(PlayerMgr.UpdateFrame), start);

        start = AllocationSites.Enter();
        FrameSynchr.ExecFrameCommands();
        AllocationSites.Leave(FrameSynchr, nameof(FrameSynchr.ExecFrameCommands), start);

        start = AllocationSites.Enter();
        Map.UpdateFrame();
        AllocationSites.Leave(Map, nameof(Map.UpdateFrame), start);

        start = AllocationSites.Enter();
        FuncSeqMgr.UpdateFrame();
        AllocationSites.Leave(FuncSeqMgr, nameof(FuncSeqMgr.UpdateFrame), start);

        UpdateActions();
        UpdateCoroutine(FrameSynchr.MsPerFrame);
    }

    protected virtual void UpdateFramePost()
    {
        // Revivals come before the mode's rules, so UpdateGame already sees the players who came
        // back in this frame.
        var start = AllocationSites.Enter();
        UpdatePlayerRevive();
        AllocationSites.Leave(this, nameof(UpdatePlayerRevive), start);

        start = AllocationSites.Enter();
        UpdateGame();
        AllocationSites.Leave(this, nameof(UpdateGame), start);

        start = AllocationSites.Enter();
        Map.PostUpdateFrame();
        AllocationSites.Leave(Map, nameof(Map.PostUpdateFrame), start);

        start = AllocationSites.Enter();
        EntityMgr.PostUpdateFrame();
        AllocationSites.Leave(EntityMgr, nameof(EntityMgr.PostUpdateFrame), start);

        start = AllocationSites.Enter();
        CollisionMgr.UpdateFrame();
        AllocationSites.Leave(CollisionMgr, nameof(CollisionMgr.UpdateFrame), start);
    }

    private void SweepRemovedSteps()
    {
        ref var link = ref _frameUpdateList;
        while (link is not null)
        {
            if (link.Removed)
            {
                // Overwrites the link itself and stays on it, so several removed steps in a row
                // all go.
                link = link.Next;
            }
            else
            {
                link = ref link.Next;
            }
        }
    }

    /// <summary>
    /// Updates actions in the order they were added. When one ends, the index stays: with A, B, C,
    /// if B ends at 1, C moves to 1 and is next. AddAction only appends, so the index stays right
    /// even if Update adds actions, and those run this frame too.
    /// </summary>
    private void UpdateActions()
    {
        var index = 0;
        while (index < _actionList.Count)
        {
            var (action, param) = _actionList[index];
            var start = AllocationSites.Enter();
            var goesOn = action.Update();
            AllocationSites.Leave(action, nameof(action.Update), start);
            if (goesOn)
            {
                index++;
            }
            else
            {
                action.Stop();
                _actionList.RemoveAt(index);
                RecycleAction(action, param);
            }
        }
    }

    private void UpdateCoroutine(int deltaMs)
    {
        // Every routine runs before any is taken out, so one that a later routine stops still
        // leaves in this frame.
        for (var running = _coroutineList; running is not null; running = running.Next)
        {
            object site = (object?)running.Enumerator ?? running;
            var start = AllocationSites.Enter();
            running.Update(deltaMs);
            AllocationSites.Leave(site, "routine", start);
        }

        var coroutine = _coroutineList;
        while (coroutine is not null)
        {
            if (coroutine.Active)
            {
                coroutine = coroutine.Next;
                continue;
            }

            // Unlinked before it is recycled, because the next routine is reached through it and
            // the pool may hand it out again.
            var ended = coroutine;
            coroutine = ended.RemoveFromList(ref _coroutineList);
            ended.PoolVersion++;
            ObjectPool<LogicCoroutine>.DefaultRecycle(ended);
        }
    }

    private sealed class FrameUpdateNode(FrameUpdatePriority priority, Action callback)
    {
        public readonly FrameUpdatePriority Priority = priority;
        public readonly Action Callback = callback;
        public FrameUpdateNode? Next;
        /// <summary>
        /// Never reset: adding the same callback again makes a new node.
        /// </summary>
        public bool Removed;
    }
}
