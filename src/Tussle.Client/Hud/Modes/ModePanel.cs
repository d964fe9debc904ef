/*
 * Gives the mode panels a shared view of the battle, mapping camps to widget indices (own 0, enemy
 * 1) afresh on each call, with helpers for battle time and sound.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

/// <summary>The part of the battle screen that tells how a mode stands. In every pair of widgets the own camp comes first.</summary>
[ModeUI]
public abstract class ModePanel<T> : PrefabSingleton<T>, ITemplateRoot
    where T : ModePanel<T>
{
    protected const int OwnSide = 0;
    protected const int EnemySide = 1;

    protected static uint OwnCamp => GameStuff.HostCamp;

    protected static uint EnemyCamp => Camps.OpponentOf(OwnCamp);

    /// <summary>
    /// Reads 0 while there is no battle context.
    /// </summary>
    protected static int NowMs => (int)(GameStuff.GameContext?.FrameSynchr.CurrentTimeMs ?? 0);

    public abstract Node BuildLayout();

    protected static uint CampOf(int side) => side == OwnSide ? OwnCamp : EnemyCamp;

    /// <summary>
    /// Any camp other than the own one gives 1, so callers test for Camps.None first.
    /// </summary>
    protected static int SideOf(uint camp) => camp == OwnCamp ? OwnSide : EnemySide;

    protected static void PlaySound(string clipName)
    {
        // An empty clip name means no sound.
        if (clipName.Length > 0)
        {
            AudioManager.Instance.PlaySound(clipName);
        }
    }

    protected static void PreloadSounds(params ReadOnlySpan<string> clipNames)
    {
        foreach (var clipName in clipNames)
        {
            AudioManager.Instance.GetAudioClip(clipName);
        }
    }

    protected static void SpeedUpMusic() => AudioManager.Instance.SetBgmSpeed(GameConfig.Instance.BgmSpeedUpVal);
}
