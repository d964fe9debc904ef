namespace Tussle.Client.World;

/// <summary>A small behaviour that any buff visual can list among its <see cref="BuffEffect.Modifiers"/>.</summary>
public class BuffEffectModifier : Component
{
    /// <summary>Null while unbound.</summary>
    public BuffEffect Effect { get; private set; } = null!;

    protected EntityPerformerCtrlCache Cache => Effect.Performer.Cache;

    public void Initialize(BuffEffect effect)
    {
        Effect = effect;
        OnInitialize();
    }

    public void Uninitialize()
    {
        OnUninitialize();
        Effect = null!;
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnUninitialize()
    {
    }
}
