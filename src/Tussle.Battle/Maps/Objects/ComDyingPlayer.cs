/*
 * Counts the time for which a living role of the entity's camp stands on it without a break, and
 * revives the owner player at this place once the time is full. The player is taken from the
 * creation record, and afterwards the mark is either destroyed or starts counting anew.
 */
namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComDyingPlayer"/>.</summary>
public sealed class ResDyingPlayer
{
    public uint SaveTimeMs = 3000;
    [Fixed] public long ReviveHpRatio = FixedMath.One;
    public bool ReviveDestroy = true;
}

/// <summary>Marks where its owner player fell. A team-mate who stands on it long enough revives that player.</summary>
[ResMeta(typeof(ResDyingPlayer))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComDyingPlayer : CommonUpdateCom
{
    private ResDyingPlayer _meta = null!;
    private int _savingTimeMs;
    private BattlePlayer? _dyingPlayer;

    public event Action? ReviveCallback;

    /// <summary>From 0 to 1.</summary>
    public long Progress => _meta.SaveTimeMs == 0 ? 0 : FixedMath.Create(_savingTimeMs, _meta.SaveTimeMs).FixClamp01();

    public override void UpdateFrame()
    {
        if (!Entity.IsUnderRole(Entity.CampId))
        {
            // One frame without a helper loses all the time gathered, so two stays of 2000 ms do
            // not add up to 3000.
            _savingTimeMs = 0;
            return;
        }

        _savingTimeMs += FrameSynchr.MsPerFrame;
        if (_savingTimeMs < _meta.SaveTimeMs)
        {
            return;
        }

        _dyingPlayer?.Revive(Entity.Transform2D.Pos, _meta.ReviveHpRatio);
        ReviveCallback?.Invoke();

        if (_meta.ReviveDestroy)
        {
            Entity.DestroySelf();
        }
        else
        {
            // A mark that stays can revive again, after another full SaveTimeMs.
            _savingTimeMs = 0;
        }
    }

    public override void HashState(ref StateHash hash) => hash.Add(_savingTimeMs);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResDyingPlayer ?? new ResDyingPlayer();
        _savingTimeMs = 0;
        _dyingPlayer = createInfo.OwnerPlayer;
    }

    protected override void OnUninitialize()
    {
        // OnInitialize resets the timer and the player but not the subscribers, so they have to be
        // dropped here.
        ReviveCallback = null;
        _dyingPlayer = null;
    }
}
