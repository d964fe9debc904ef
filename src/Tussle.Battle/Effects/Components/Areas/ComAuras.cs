/*
 * Adds up frame time while enabled and, each time the active aura's period has passed, gives that
 * aura's buff to matching entities in its circle. The index, timer and effect belong together:
 * changing the index restarts the timer and swaps the effect. Buffs are only given here, so those
 * who leave keep theirs until it expires.
 */
namespace Tussle.Battle.Effects;

/// <summary>Keeps giving a buff to whatever is near its entity. One of its auras is active at a time.</summary>
[ResMeta(typeof(ResAuras))]
[RequireCom(typeof(ComTransform2D))]
public sealed class ComAuras : CommonUpdateCom
{
    private const int NoAura = -1;

    private AurasItem[] _itemList = [];
    private IEffectView? _effectObj;
    private int _curIdx = NoAura;
    private int _timeMs;

    /// <summary>The active aura; any index outside the list switches them off. A change restarts the rhythm.</summary>
    public int CurAurasIndex
    {
        get => _curIdx;
        set
        {
            if (value == _curIdx)
            {
                return;
            }

            // Set before ReplaceEffect, which picks the new effect through CurItem.
            _curIdx = value;
            _timeMs = 0;
            ReplaceEffect();
        }
    }

    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison rejects negative and too large indexes.
    /// </summary>
    private AurasItem? CurItem => (uint)_curIdx < _itemList.Length ? _itemList[_curIdx] : null;

    public override void Warmup(object? resMeta, uint skinId)
    {
        foreach (var item in (resMeta as ResAuras)?.Items ?? [])
        {
            Warmupper.WarmupBuff(item.BuffResId, skinId);
            Warmupper.WarmupArtRes(item.AurasEffect, skinId);
        }
    }

    public override void UpdateFrame()
    {
        if (CurItem is not { } item)
        {
            return;
        }

        _timeMs += FrameSynchr.MsPerFrame;
        if (_timeMs >= item.RefreshTimeMs)
        {
            // The excess is dropped, so periods round up to whole frames: at 40 ms a frame, 100 ms
            // fires every 120 ms.
            _timeMs = 0;
            GiveBuffs(item);
        }
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add(_curIdx);
        hash.Add(_timeMs);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        var meta = resMeta as ResAuras;
        _itemList = meta?.Items ?? [];
        _timeMs = 0;
        // Goes last, as the setter looks up the effect in the new list.
        CurAurasIndex = meta?.DefaultIdx ?? NoAura;
    }

    protected override void OnUninitialize()
    {
        // Releases the effect and leaves the index at -1, so that the next life's default index
        // counts as a change.
        CurAurasIndex = NoAura;
        _itemList = [];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshEffect();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RefreshEffect();
    }

    private void GiveBuffs(AurasItem item)
    {
        var found = Context.CollisionMgr.GetObjectsIncircle<Entity>(
            Entity.Transform2D.Pos, item.Radius, Entity.CampId, item.Camp, (uint)item.Mask);

        foreach (var entity in found)
        {
            if (entity.Enabled && TargetFilter.Check(item.Filter, Context, Entity, entity))
            {
                // Each round renews this entity's share at level 0.
                entity.Buff.AddBuff(item.BuffResId, Entity.SkinId, Entity, 0);
            }
        }

        found.RecycleToObjectPool();
    }

    private void ReplaceEffect()
    {
        _effectObj?.Release();
        _effectObj = null;

        if (CurItem is { AurasEffect.Length: > 0 } item)
        {
            // A radius of 5 gives a scale of 10.
            var place = ViewPlace.On(Entity) with { Scale = 2 * item.Radius };
            _effectObj = BattleHost.View.CreateEffect(item.AurasEffect, Entity.SkinId, place);
            // An effect made while the component is disabled must start hidden.
            RefreshEffect();
        }
    }

    private void RefreshEffect()
    {
        _effectObj?.SetVisible(Enabled);
        _effectObj?.SetCamp(Entity.CampId);
        if (CurItem is { VisableForEnemy: false })
        {
            _effectObj?.ShowOnlyToCamp(Entity.CampId);
        }
    }
}
