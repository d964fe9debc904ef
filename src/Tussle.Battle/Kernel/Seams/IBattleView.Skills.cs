namespace Tussle.Battle.Kernel;

public partial interface IBattleView
{
    void WarmupSkillIcon(uint iconId);
}

public partial class HeadlessBattleView
{
    public virtual void WarmupSkillIcon(uint iconId)
    {
    }
}
