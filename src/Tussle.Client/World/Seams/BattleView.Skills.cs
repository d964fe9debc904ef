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

    // The spray's particles are as large as its fan is wide, which a wall may cut short at any reach.
    public override void WarmupSpray(string? resPath, uint skinId, long reach, long angle)
    {
        if (SkinUtility.LoadRes<Template>(resPath, skinId) is not { } template
            || GameObjectPoolMgr.Peek(template.Key) is not { } spray
            || spray.GetComponentInChildren<ParticleSystem>(includeInactive: true) is not { } particles)
        {
            return;
        }

        var widest = EffectView.SprayWidth(reach.FixToFloat(), angle.FixToFloat());
        ArtWarmup.PreloadDrawings(spray, smallestScale: 0, largestScale: widest / MathF.Max(particles.StartSize.Upper, 0.01f));
    }

    public override void EndSkillEmit(SkillEmit skill)
    {
        if (_sprays.Remove(skill, out var view))
        {
            view.StopSpray();
        }
    }
}
