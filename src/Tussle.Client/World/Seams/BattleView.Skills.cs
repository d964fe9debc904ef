using Tussle.Data.Icons;

namespace Tussle.Client.World;

public sealed partial class BattleView
{
    private readonly Dictionary<SkillEmit, EffectView> _sprays = [];

    public override void WarmupSkillIcon(uint iconId) => IconSpriteManager.Get(IconSpriteType.Skill, iconId);

    public override void BeginSkillEmit(SkillEmit skill, IEffectView spray)
    {
        EndSkillEmit(skill);
        var view = (EffectView)spray;
        view.StartSpray(skill);
        _sprays.Add(skill, view);
    }

    public override void EndSkillEmit(SkillEmit skill)
    {
        if (_sprays.Remove(skill, out var view))
        {
            view.StopSpray();
        }
    }
}
