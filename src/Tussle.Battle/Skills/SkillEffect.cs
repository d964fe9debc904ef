namespace Tussle.Battle.Skills;

/// <summary>An effect that a skill shows again and again. It is made when first shown, and held until it is released.</summary>
internal sealed class SkillEffect
{
    /// <summary>Null until shown, and in a battle that nobody watches.</summary>
    public IEffectView? View { get; private set; }

    public void Show(string? resPath, uint skinId, in ViewPlace place)
    {
        View ??= BattleHost.View.CreateEffect(resPath, skinId, place);
        View?.SetVisible(true);
    }

    public void Hide() => View?.SetVisible(false);

    public void Release()
    {
        View?.Release();
        View = null;
    }
}
