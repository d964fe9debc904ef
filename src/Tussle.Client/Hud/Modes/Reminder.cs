/*
 * Spaces out a hint: Show stamps the time without checking, so callers first ask IsDue, true once
 * over three seconds have passed.
 */
namespace Tussle.Client.Hud;

/// <summary>Keeps a hint from being repeated too often.</summary>
internal struct Reminder
{
    private const float PauseSeconds = 3;

    private float _lastTime;

    public readonly bool IsDue => Clock.RealTime - _lastTime > PauseSeconds;

    public void Show(BattlePlayer? player, string key)
    {
        _lastTime = Clock.RealTime;
        ModeTips.PlayerBanner(player, Localization.GetText(key));
    }
}
