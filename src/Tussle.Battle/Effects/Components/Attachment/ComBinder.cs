namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComBinder"/>.</summary>
public sealed class ResMetaBinder : FollowerMeta;

/// <summary>Keeps its entity on a target that can be set, changed and cleared at any time.</summary>
[ResMeta(typeof(ResMetaBinder))]
public sealed class ComBinder : FollowerCom
{
    public Entity? Target
    {
        get => Followed;
        set => Follow(value);
    }

    protected override void OnFollowedDestroy() => Target = null;
}
