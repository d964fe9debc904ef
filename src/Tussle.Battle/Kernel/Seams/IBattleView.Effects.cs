namespace Tussle.Battle.Kernel;

public partial interface IBattleView
{
    /// <summary>Flies a localised text across the screen. With a player, it takes that name as {0} and the colour of that side.</summary>
    void ShowEventTip(string? textKey, BattlePlayer? player, float duration);
}

public partial interface IEffectView
{
    /// <summary>Hides the effect without ending it.</summary>
    void SetVisible(bool visible);

    /// <summary>Keeps the effect from a local player of any other camp, whatever <see cref="SetVisible"/> says.</summary>
    void ShowOnlyToCamp(uint campId);
}

public partial class HeadlessBattleView
{
    public virtual void ShowEventTip(string? textKey, BattlePlayer? player, float duration)
    {
    }
}
