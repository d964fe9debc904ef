namespace Tussle.Battle.Kernel;

/// <summary>An effect on screen. There is none in a battle that nobody watches, so it is always used with <c>?.</c>.</summary>
public partial interface IEffectView
{
    void MoveTo(in ViewPlace place);

    /// <summary>Tints the effect as friend or foe of the local player.</summary>
    void SetCamp(uint campId);

    /// <summary>Ends an effect from <see cref="IBattleView.CreateEffect"/>, at once or after some seconds.</summary>
    void Release(float delay = 0);
}
