/*
 * Drives a score board made by hand from a text and a half-board node, and checks what its flip
 * shows at chosen moments. ChangeScore starts a flip that plays out as frames are stepped, while
 * SetScore puts a number up at once. The tests therefore change the score, step part or all of the
 * flip, and read the text and the half board's scale and visibility.
 */
using System.Globalization;
using System.Numerics;
using Tussle.Client.Hud;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Tests.Hud;

public sealed class ScoreBoardFlipTests : EngineTest
{
    private readonly UIScoreBoard _board;

    /// <summary>
    /// xUnit builds the class anew for each test, so every board starts at 3. NeedTime is 1, so 0.7
    /// seconds falls inside a flip and 1.2 seconds is past its end.
    /// </summary>
    public ScoreBoardFlipTests()
    {
        Text score = Text("Score");
        Node half = new("HalfBoard");
        Node board = new("Board");
        board.AddChild(score.Node);
        board.AddChild(half);
        board.SetParent(null);
        _board = board.Attach(new UIScoreBoard { ScoreText = score, HalfBoard = half, NeedTime = 1 });
        _board.SetScore(3);
    }

    [Fact]
    public void ASecondChangeRestartsTheFlipAtFullSizeAndEndsOnItsNumber()
    {
        _board.ChangeScore(2);
        StepSeconds(0.7f);
        Assert.Equal("2", _board.ScoreText.Value);

        _board.ChangeScore(1);
        Step();
        Assert.True(_board.HalfBoard.LocalScale.Y > 0.8f, $"The half board restarted at {_board.HalfBoard.LocalScale.Y}.");
        // The old number stays up while the new flip is young, though the change to 1 has already
        // been made.
        Assert.Equal("2", _board.ScoreText.Value);

        StepSeconds(1.2f);
        Assert.Equal((1, "1"), (_board.Score, _board.ScoreText.Value));
        Assert.False(_board.HalfBoard.ActiveSelf);
    }

    [Fact]
    public void ABoardDeactivatedMidFlipKeepsItsHalfBoardUntilTheNextScore()
    {
        _board.ChangeScore(4);
        StepSeconds(0.3f);
        Vector3 frozen = _board.HalfBoard.LocalScale;

        _board.Node.SetActive(false);
        _board.Node.SetActive(true);
        StepSeconds(1);
        Assert.Equal(frozen, _board.HalfBoard.LocalScale);

        // No step follows, so the number and the hidden half board must come from SetScore itself.
        _board.SetScore(5);
        Assert.Equal("5", _board.ScoreText.Value);
        Assert.False(_board.HalfBoard.ActiveSelf);
    }

    [Fact]
    public void AFlipOnceWarmAllocatesNothing()
    {
        // Two numbers in turn, as each number's text is made the first time it is shown.
        int score = 0;
        long bytes = Allocation.BytesOnceWarm(() =>
        {
            score = 1 - score;
            _board.ChangeScore(score);
            // The flip has to end within the measured action, or the next round would measure a
            // restart instead.
            StepSeconds(1.2f);
        });

        Assert.Equal(0, bytes);
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), _board.ScoreText.Value);
    }
}
