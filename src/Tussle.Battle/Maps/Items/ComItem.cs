/*
 * Runs a list of configured functions on whoever touches the item, then destroys it. The contact
 * handler is attached on initialization and detached on uninitialization, and all the work happens
 * inside it.
 */
namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComItem"/>.</summary>
public class ResItem
{
    public FunctionRes[] Functions = [];
}

/// <summary>A pick-up that acts on the first living role to touch it, whatever its camp.</summary>
[ResMeta(typeof(ResItem))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComItem : ComBase
{
    private readonly Action<Entity, CollisionPair> _onContact;
    private ResItem? _meta;

    public ComItem()
    {
        _onContact = OnContact;
    }

    public override void Warmup(object? resMeta, uint skinId) => Warmupper.WarmupFunction((resMeta as ResItem)?.Functions, skinId);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResItem;
        Entity.Physics2D?.EntityCollisionEvent += _onContact;
    }

    protected override void OnUninitialize() => Entity.Physics2D?.EntityCollisionEvent -= _onContact;

    private void OnContact(Entity other, CollisionPair pair)
    {
        // A contact that fails any of these tests changes nothing, and the item stays for the next
        // one.
        if (pair.InCollision && other.IsLivingRole() && Entity.IsWithinReach())
        {
            // The functions receive the item as well as the toucher, so it is destroyed only after
            // they return.
            FunctionManager.ExecFunction(_meta?.Functions, Context, Entity, other);
            Entity.DestroySelf();
        }
    }
}
