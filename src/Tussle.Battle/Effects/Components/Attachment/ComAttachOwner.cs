namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComAttachOwner"/>.</summary>
public sealed class ResMetaAttachOwner : FollowerMeta;

/// <summary>
/// Keeps its entity on the one that made it, also after a change of owner. When that one goes, it drops to the ground.
/// </summary>
[ResMeta(typeof(ResMetaAttachOwner))]
public sealed class ComAttachOwner : FollowerCom
{
    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);
        Follow(Entity.DirectOwner);
    }

    protected override void OnFollowedDestroy() => Entity.Transform2D.HeightPos = 0;
}
