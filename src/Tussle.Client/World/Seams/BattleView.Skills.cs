using Tussle.Data.Icons;

namespace Tussle.Client.World;

public sealed partial class BattleView
{
    private readonly Dictionary<SkillEmit, EffectView> _sprays = [];

    // Rasterised at the size of a skill button's icon, rather than mid-battle when the skill first comes to a button.
    public override void WarmupSkillIcon(uint iconId)
    {
        if (IconSpriteManager.Get(IconSpriteType.Skill, iconId) is { } icon && Warmupper.FullMode)
        {
            RenderSystem.Preload(icon.Texture, CanvasScaler.ScaleFactor * SkillButton.IconSide / MathF.Max(icon.Rect.Width, 1));
        }
    }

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
