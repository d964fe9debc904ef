/*
 * Holds one flag from OnInitialize, which spawns it, to OnUninitialize, which destroys it.
 * UpdateFrame acts only while nobody carries that flag: if it is at the base, a friendly carrier
 * can deliver the other one, otherwise a friendly touch sends it home. Deliveries, returns and
 * pick-ups are reported to the FlagModeContext, which calls OnScore and ResetFlag in answer to a
 * delivery. In another mode the flag is still made, but frames do nothing.
 */
namespace Tussle.Battle.Modes;

/// <summary>
/// The home of a camp's flag. It makes the flag, takes deliveries, and calls the flag back when a friend touches
/// it.
/// </summary>
[ResMeta(typeof(ResMetaFlagBase))]
[RequireCom(typeof(ComTransform2D), typeof(ComPhysics2D))]
public sealed class ComFlagBase : ComBase, IFrameUpdator
{
    private const float ScoreEffectSeconds = 2;

    private readonly Action<ComCarryItem, CarryItemState, CarryItemState> _onFlagStateChange;
    private ResMetaFlagBase _meta = null!;
    private PoolObjectHandle<Entity> _flag;

    public ComFlagBase()
    {
        _onFlagStateChange = OnFlagStateChange;
    }

    public Entity? Flag => _flag.Value;

    /// <summary>
    /// The positions have to be equal, not just close. This works because ResetFlag and
    /// ReturnIfTouched place the flag at the base's own position.
    /// </summary>
    public bool IsFlagInBase => Flag is { DirectOwner: null } flag && flag.Transform2D.Pos == Entity.Transform2D.Pos;

    private FlagModeContext? Mode => Context as FlagModeContext;

    /// <summary>Takes the flag from whoever has it, and puts it home.</summary>
    public void ResetFlag()
    {
        // The item is released before the move, so that the base's position has the last word over
        // whatever the release does with the flag.
        Flag?.GetComponent<ComCarryItem>()?.ResetState();
        Flag?.Transform2D.SetPosition(Entity.Transform2D.Pos, TransformType.Warp);
    }

    public void OnScore() => BattleHost.View.ShowEffect(_meta.ScoreEffect, Entity.SkinId, ViewPlace.On(Entity), ScoreEffectSeconds)
        ?.SetCamp(Entity.CampId);

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is ResMetaFlagBase meta)
        {
            Warmupper.WarmupArtRes(meta.ScoreEffect, skinId);
            Warmupper.WarmupEntity(meta.FlagId, skinId);
        }
    }

    public void UpdateFrame()
    {
        if (Flag is not { DirectOwner: null } flag || Mode is not { } mode)
        {
            return;
        }

        if (IsFlagInBase)
        {
            TakeDelivery(mode);
        }
        else
        {
            ReturnIfTouched(mode, flag);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResMetaFlagBase ?? new ResMetaFlagBase();
        _flag = Context.Spawn(_meta.FlagId, Entity.Transform2D.Pos, Entity.CampId);
        Flag?.GetComponent<ComCarryItem>()?.StateChangeCallback += _onFlagStateChange;
        ResetFlag();
        Mode?.AddFlagBase(this);
    }

    protected override void OnUninitialize()
    {
        // Unsubscribed first, so that no state change during the destruction is reported to the
        // mode.
        Flag?.GetComponent<ComCarryItem>()?.StateChangeCallback -= _onFlagStateChange;
        Flag?.DestroySelf();
        _flag = null;
        Mode?.RemoveFlagBase(this);
        _meta = null!;
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.GamePlay, this);

    protected override void OnDisable() => StopUpdating();

    private bool IsFriendlyRole(Entity other) => other.CampId == Entity.CampId && other.Unit is ComPlayerUnit;

    private void TakeDelivery(FlagModeContext mode)
    {
        if (Entity.Physics2D?.MainCollider is not { } collider)
        {
            return;
        }

        foreach (var other in collider.GetContactObjects<Entity>())
        {
            var item = other.GetComponent<ComCarryPackage>()?.CurItem?.Entity;
            // The kind alone doesn't tell whose flag it is. UpdateFrame has made sure that the own
            // flag stands at home, so a carried one of this kind belongs to the other camp.
            if (IsFriendlyRole(other) && item?.ResID == _meta.FlagId)
            {
                mode.OnDeliverFlag(item);
                return;
            }
        }
    }

    private void ReturnIfTouched(FlagModeContext mode, Entity flag)
    {
        // The contacts are those of the flag where it lies, while TakeDelivery goes by those of
        // the base.
        if (flag.Physics2D?.MainCollider is not { } collider)
        {
            return;
        }

        foreach (var other in collider.GetContactObjects<Entity>())
        {
            if (IsFriendlyRole(other) && other.OwnerPlayer is { } player)
            {
                // Moved before the report, so that listeners find the flag at home. The first
                // friendly player among the contacts gets the credit.
                flag.Transform2D.SetPosition(Entity.Transform2D.Pos, TransformType.Warp);
                mode.OnReturnFlag(player, flag);
                return;
            }
        }
    }

    private void OnFlagStateChange(ComCarryItem item, CarryItemState oldState, CarryItemState newState)
    {
        // This goes for a pick-up from the ground as well as from the base. The flag's owner has
        // to be set by the time of the callback, or nothing is reported.
        if (newState == CarryItemState.Carrying && item.Entity.DirectOwner?.OwnerPlayer is { } player)
        {
            Mode?.OnRobFlag(player, Entity);
        }
    }
}

/// <summary>The settings of <see cref="ComFlagBase"/>.</summary>
public sealed class ResMetaFlagBase
{
    /// <summary>The kind of its flag, and the only kind that it takes: both bases of a map need the same.</summary>
    [ResId(typeof(EntityRes))] public uint FlagId;

    /// <summary>Shown when its camp scores.</summary>
    [ResourcePath] public string? ScoreEffect;
}
