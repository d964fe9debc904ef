/*
 * Shows each camp's lives on a board that flips when the number changes. BuildLayout makes one
 * board for each side, Initialize sets both to 0 at rest, and OnLateUpdate compares them with the
 * battle context and starts a flip where they differ.
 */
using Tussle.Battle.Modes;
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The lives that each camp has left.</summary>
[GameMode(GameMode.HitBack)]
[ResourceConfig("UI/Battle/Mode/UIHitBackModeInfo")]
public sealed class UIHitBackModeInfo : TimedModePanel<UIHitBackModeInfo>
{
    public UIScoreBoard[] ScoreBoards = [];

    public override Node BuildLayout()
    {
        // The position in the array is the side, which the layout and CampOf both rely on.
        ScoreBoards = [BuildBoard(OwnSide), BuildBoard(EnemySide)];
        return Layer(nameof(UIHitBackModeInfo),
            TopBar(Icon("Heart", 28), ScoreBoards[OwnSide], ClockGap(), ScoreBoards[EnemySide], Icon("Heart", 28)));
    }

    protected override void Initialize()
    {
        AttachClockIfLimited();
        Array.ForEach(ScoreBoards, board => board.SetScore(0));
    }

    protected override void OnLateUpdate()
    {
        if (GameStuff.GameContext is not HitBackModeContext context)
        {
            return;
        }

        for (var side = 0; side < ScoreBoards.Length; side++)
        {
            var lives = context.GetCampLifeCnt(CampOf(side));
            // Score is already the number being flipped to, so a flip from 3 to 2 is started once
            // and not begun anew in each frame until it ends.
            if (lives != ScoreBoards[side].Score)
            {
                ScoreBoards[side].ChangeScore(lives);
            }
        }
    }

    private static UIScoreBoard BuildBoard(int side)
    {
        var score = Score();
        var flap = Picture(ArtFolder + "Plate").Colored(Color.Lerp(SideColor(side), Color.White, 0.4f)).Size(64, 16);
        var hinge = Anchor("HalfBoard", flap.CenteredAt(Alignment.MiddleCenter, 0, 8)).At(Alignment.MiddleCenter);
        var board = CampPlate(side, score).With(hinge).Width(64);
        // The half board turns behind the number: over it, its pale flap hid the lives just lost while it turned.
        hinge.SetAsFirstSibling();
        // At a NeedTime of 0.4 the flap has folded away, and the new number appears, after about
        // 0.2 seconds.
        return board.Attach(new UIScoreBoard { ScoreText = score, HalfBoard = hinge, NeedTime = 0.4f });
    }
}
