/*
 * Adds to the goal race what a ball game needs: two rows of ball icons and the announcement of
 * each goal. The scores and icons are refreshed from the context in every frame, whereas the
 * banner and sound come from the goal callback, which is held from Initialize to Uninitialize. A
 * derived panel supplies the art of its ball.
 */
using Tussle.Battle.Modes;
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The goals of a ball game.</summary>
public abstract class BallModePanel<T, TConfig> : GoalRacePanel<T, TConfig>
    where T : BallModePanel<T, TConfig>
    where TConfig : BallModeConfig, new()
{
    public Node[] selfBalls = [];
    public Node[] enemyBalls = [];

    /// <summary>For an own goal.</summary>
    public string WulongScoreAudio = SoundFolder + "blunder";

    protected abstract string BallArt { get; }

    private static BallModeContext<TConfig>? Context => GameStuff.GameContext as BallModeContext<TConfig>;

    public override Node BuildLayout() =>
        BuildBar(selfBalls = BuildIcons(ArtFolder + BallArt), enemyBalls = BuildIcons(ArtFolder + BallArt));

    protected override void Initialize()
    {
        base.Initialize();
        PreloadSounds(WulongScoreAudio, SelfScoreAudio, EnemyScoreAudio);
        Context?.PlayerGoalInCallback += OnGoalIn;
    }

    protected override void Uninitialize()
    {
        Context?.PlayerGoalInCallback -= OnGoalIn;
        base.Uninitialize();
    }

    protected override void OnLateUpdate() => Refresh(selfBalls, enemyBalls);

    /// <summary>
    /// A goal carries the camp it belongs to, so a scorer of that same camp has hit his own. The
    /// text key is made of the mode's number and 2 for an own goal or 1 for a proper one. The
    /// own-goal sound is the same whichever camp blundered. A missing player or a goal entity no
    /// longer alive is passed over, since both are read here.
    /// </summary>
    private void OnGoalIn(BattlePlayer? player, Entity? goal)
    {
        if (player is null || goal is not { Initialized: true, Destroyed: false })
        {
            return;
        }

        var isOwnGoal = player.CampId == goal.CampId;
        ModeTips.PlayerBanner(player, Localization.GetText($"BattleEvent_{(int)goal.GameContext.Mode}_{(isOwnGoal ? 2 : 1)}"));
        PlaySound(isOwnGoal ? WulongScoreAudio : ScoreAudioOf(player));
    }
}
