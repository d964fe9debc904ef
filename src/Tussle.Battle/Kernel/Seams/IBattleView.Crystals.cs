namespace Tussle.Battle.Kernel;

public partial interface IBattleView
{
    /// <summary>Puts an effect among the icons beside the entity's bar, and writes the level on it.</summary>
    void ShowCrystalLevel(Entity entity, IEffectView? icon, int level);

    /// <summary>Closes the gap that an icon beside the entity's bar has left.</summary>
    void RefreshHudIcons(Entity entity);
}

public partial class HeadlessBattleView
{
    public virtual void ShowCrystalLevel(Entity entity, IEffectView? icon, int level)
    {
    }

    public virtual void RefreshHudIcons(Entity entity)
    {
    }
}
