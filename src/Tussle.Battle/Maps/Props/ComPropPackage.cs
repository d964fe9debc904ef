/*
 * Holds props as records of their kind, not as entities. Touching a prop stores its kind and
 * destroys the entity on the ground; using it runs the functions of that kind on the holder, and
 * dropping it spawns a new entity of the kind. The death handler stays subscribed from
 * initialization to uninitialization, the collision handler only while the component is enabled.
 */
namespace Tussle.Battle.Maps;

/// <summary>A held prop: its entity kind, and the frame in which it was picked up.</summary>
public readonly record struct PropInfo(uint PropId, int PickFrame);

/// <summary>Picks up the props that its unit touches, and keeps them until they are used or the unit dies.</summary>
[RequireCom(typeof(ComPhysics2D), typeof(ComGameUnit))]
public sealed class ComPropPackage : ComBase
{
    public const int MaxPropCnt = 1;
    private readonly Action<ComGameUnit, Entity?> _onUnitDeath;
    private readonly Action<Entity, CollisionPair> _onColliisionEvent;

    public ComPropPackage()
    {
        _onUnitDeath = OnUnitDeath;
        _onColliisionEvent = OnColliisionEvent;
    }

    public event Action? PropChangeCallback;

    public List<PropInfo> PropList { get; } = [];

    /// <summary>False when there is no room.</summary>
    public bool PickProp(uint propId)
    {
        if (PropList.Count >= MaxPropCnt)
        {
            return false;
        }

        PropList.Add(new PropInfo(propId, FrameSynchr.CurrentFrame));
        PropChangeCallback?.Invoke();
        return true;
    }

    /// <summary>False when there is no such prop, or the unit may not cast.</summary>
    public bool UseProp(int idx)
    {
        if (idx < 0 || idx >= PropList.Count || !Entity.Abnormity.CheckSelfCanSkill())
        {
            return false;
        }

        var res = GetComMeta<ResPropItem>(PropList[idx].PropId);
        // The settings are looked up first, because after the removal the index means another prop
        // or none. The functions run last, when the slot is already free, so one of them could
        // hand out a new prop.
        PropList.RemoveAt(idx);
        FunctionManager.ExecFunction(res?.Fns, Context, Entity, Entity);
        PropChangeCallback?.Invoke();
        return true;
    }

    public void DropAllProps()
    {
        if (PropList.Count == 0)
        {
            return;
        }

        // The list is cleared only after the loop. With room for one prop it is full until then,
        // so PickProp refuses a prop that touches the unit while this runs, and the list does not
        // change under the enumeration.
        foreach (var prop in PropList)
        {
            Context.Spawn(prop.PropId, Entity.Transform2D.Pos);
        }

        ClearProp();
    }

    /// <summary>
    /// Discards the props without spawning them, and raises the callback even if there were none.
    /// </summary>
    public void ClearProp()
    {
        PropList.Clear();
        PropChangeCallback?.Invoke();
    }

    public override void HashState(ref StateHash hash)
    {
        foreach (var prop in PropList)
        {
            hash.Add(prop.PropId);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        // Listeners from before are dropped here, so they have to subscribe after initialization.
        PropChangeCallback = null;
        PropList.Clear();
        Entity.Unit?.DeathCallback += _onUnitDeath;
    }

    protected override void OnUninitialize()
    {
        Entity.Unit?.DeathCallback -= _onUnitDeath;
        PropList.Clear();
    }

    protected override void OnEnable()
    {
        Entity.Physics2D?.EntityCollisionEvent += _onColliisionEvent;
        // OnDisable reverts this with the same arguments; change both together.
        Entity.Physics2D?.ModifyCategory(true, PhysicsLayer.Collection);
    }

    protected override void OnDisable()
    {
        Entity.Physics2D?.EntityCollisionEvent -= _onColliisionEvent;
        Entity.Physics2D?.RevertCategory(true, PhysicsLayer.Collection);
    }

    /// <summary>
    /// The layer alone is not enough: something else that collides with the collection layer but
    /// has no ComPropItem stays on the ground.
    /// </summary>
    private static bool IsProp(Entity entity) => entity.IsWithinReach()
        && PhysicsUtility.Check(entity.Physics2D?.MainCollider?.Mask ?? 0, PhysicsLayer.Collection)
        && entity.GetComponent<ComPropItem>() is not null;

    private void OnUnitDeath(ComGameUnit unit, Entity? causer) => DropAllProps();

    private void OnColliisionEvent(Entity other, CollisionPair pair)
    {
        // PickProp comes last because it changes the list. When it refuses for lack of room, the
        // prop is not destroyed and stays where it is.
        if (pair.InCollision && IsProp(other) && PickProp(other.ResID))
        {
            other.DestroySelf();
        }
    }
}
