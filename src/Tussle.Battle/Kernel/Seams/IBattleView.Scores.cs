namespace Tussle.Battle.Kernel;

public partial interface IBattleView
{
    /// <summary>Floats the mode points that an entity has just earned above it.</summary>
    void ShowScore(Entity entity, int score);
}

public partial class HeadlessBattleView
{
    public virtual void ShowScore(Entity entity, int score) { }
}
