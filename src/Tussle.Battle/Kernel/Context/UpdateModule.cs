namespace Tussle.Battle.Kernel;

/// <summary>Something that is stepped once per logic frame.</summary>
public interface IFrameUpdator
{
    void UpdateFrame();
}

/// <summary>Keeps one bucket of updaters per priority. Within a bucket the newest runs first.</summary>
public sealed class UpdateModule : GameContextModule
{
    private readonly UpdatorList?[] _updateArray = new UpdatorList?[(int)FrameUpdatePriority.Count];

    /// <summary>To stop the updates, set <c>Removed</c> on the returned node and forget it: it will be reused.</summary>
    public SafeLinkNode<IFrameUpdator> AddUpdator(FrameUpdatePriority priority, IFrameUpdator updator)
    {
        var bucket = _updateArray[(int)priority];
        if (bucket is null)
        {
            bucket = new UpdatorList();
            _updateArray[(int)priority] = bucket;
            Context.AddFrameUpdate(priority, bucket.UpdateFrame);
        }

        return bucket.Updators.Add(updator);
    }

    protected override void OnInitialize() => Context.UpdateMdl = this;

    protected override void OnUninitialize() => Context.UpdateMdl = null!;

    private sealed class UpdatorList
    {
        public SafeLinkList<IFrameUpdator> Updators { get; } = new();

        public void UpdateFrame()
        {
            var sawRemoved = false;
            for (var node = Updators.Nodes; node is not null; node = node.Next)
            {
                if (node.Removed)
                {
                    sawRemoved = true;
                }
                else
                {
                    var start = AllocationSites.Enter();
                    node.Data.UpdateFrame();
                    AllocationSites.Leave(node.Data, nameof(IFrameUpdator.UpdateFrame), start);
                }
            }

            if (sawRemoved)
            {
                Updators.ProcessDelayRemove();
            }
        }
    }
}
