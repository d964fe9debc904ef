namespace Tussle.Battle.Kernel;

/// <summary>One entity as it is seen. It stays with the pooled entity object and serves each of its lives.</summary>
public partial interface IEntityView
{
    /// <summary>Before the entity has components.</summary>
    void PreInitialize(Entity entity, EntityRes res, EntityCreateInfo createInfo);

    /// <summary>When it has them all, before any is enabled.</summary>
    void Initialize();

    /// <summary>Before the components go.</summary>
    void Uninitialize();

    /// <summary>When they are gone.</summary>
    void PostUninitialize();

    void PlayAnim(string? animName, AnimMode mode, AnimLayer layer = AnimLayer.Main, float delay = 0);

    void PlayAnim(AnimPlayInfo info);

    /// <summary>Plays a whole-body animation, which silences the layers of <paramref name="disableMask"/>.</summary>
    void PlayMainAnim(
        string? animName, AnimMode mode, AnimLayerMask disableMask = AnimLayerMask.All, float delay = 0, int priority = 0);

    void StopAnim(string? animName, AnimLayer layer = AnimLayer.Main);

    /// <summary>Plays <paramref name="target"/> wherever <paramref name="src"/> is asked for.</summary>
    void AddAnimOverride(string? src, string? target);

    void RemoveAnimOverride(string? src, string? target);

    /// <summary>Swaps the model until <see cref="ResetPerformerRes"/>.</summary>
    void ChangePerformerRes(string? resPath);

    void ResetPerformerRes();
}

/// <summary>The view of an entity that nobody watches.</summary>
public partial class HeadlessEntityView : IEntityView
{
    public static HeadlessEntityView Shared { get; } = new();

    public virtual void PreInitialize(Entity entity, EntityRes res, EntityCreateInfo createInfo) { }

    public virtual void Initialize() { }

    public virtual void Uninitialize() { }

    public virtual void PostUninitialize() { }

    public virtual void PlayAnim(string? animName, AnimMode mode, AnimLayer layer = AnimLayer.Main, float delay = 0) { }

    public virtual void PlayAnim(AnimPlayInfo info) { }

    public virtual void PlayMainAnim(
        string? animName, AnimMode mode, AnimLayerMask disableMask = AnimLayerMask.All, float delay = 0, int priority = 0)
    { }

    public virtual void StopAnim(string? animName, AnimLayer layer = AnimLayer.Main) { }

    public virtual void AddAnimOverride(string? src, string? target) { }

    public virtual void RemoveAnimOverride(string? src, string? target) { }

    public virtual void ChangePerformerRes(string? resPath) { }

    public virtual void ResetPerformerRes() { }
}
