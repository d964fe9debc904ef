/*
 * Checks tweens by starting them on scene nodes, stepping the engine loop by known times and then
 * reading the node, the completion callback or IsDone. The constructor makes a new node for each
 * test, and the expected numbers count on it starting at x 0 and scale one.
 */
using System.Numerics;
using Tussle.Engine.Animation;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Animation;

public sealed class TweenTests : EngineTest
{
    private readonly Node _node;

    public TweenTests() => _node = SceneGraph.CreateNode("Moved");

    /// <summary>
    /// The values are the curves at half time: OutCubic gives 1 - 0.5 * 0.5 * 0.5 = 0.875, and
    /// OutBack overshoots the end by as much as InBack dips below the start.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InBack, -0.0877f)]
    [InlineData(Ease.OutBack, 1.0877f)]
    public void FollowsItsEaseAndCompletesOnceOnTheEndValue(Ease ease, float halfway)
    {
        List<float> completions = [];
        _node.TweenLocalX(1, 0.5f).WithEase(ease).OnComplete(() => completions.Add(_node.LocalPosition.X));

        EngineLoop.Step(0.25f);
        Assert.Equal(halfway, _node.LocalPosition.X, 0.001f);

        StepSeconds(1);
        Assert.Equal([1f], completions);
    }

    [Fact]
    public void AYoyoComesBackAndAnEndlessOneRunsUntilItsTargetIsKilled()
    {
        var other = SceneGraph.CreateNode("Other");
        _node.TweenScale(2, 0.25f).Yoyo(2);
        var endless = other.TweenLocalX(4, 0.25f).WithEase(Ease.Linear).Yoyo().OnComplete(() => Assert.Fail("It was killed."));

        // Eleven steps make 1.375 seconds, or 5.5 legs of 0.25. The sixth leg runs back from 4 to
        // 0 and is half done, hence x is 2.
        for (var i = 0; i < 11; i++)
        {
            EngineLoop.Step(0.125f);
        }

        other.KillTweens();
        Step();
        Assert.Equal(Vector3.One, _node.LocalScale);
        Assert.Equal(2, other.LocalPosition.X);
        Assert.True(endless.IsDone);
    }

    [Fact]
    public void EndsWithItsTargetAndAFailingOneLeavesTheOthersRunning()
    {
        var doomed = SceneGraph.CreateNode("Doomed");
        var counted = 0;
        doomed.TweenValue(0, 1, 1, _ => Assert.Fail("Its target is gone."));
        _node.TweenValue(0, 1, 1, _ => throw new InvalidOperationException("Broken"));
        // A float cannot hold this number; rounded through one, the count would end on
        // 123,456,792.
        _node.TweenInt(0, 123_456_789, 1, count => counted = count);
        doomed.DestroyNow();

        Clock.TimeScale = 100;
        Step(2);

        Assert.Equal(123_456_789, counted);
        Assert.Contains("Moved", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AShakeStaysWithinItsStrengthAndEndsWhereItBegan()
    {
        var rest = _node.LocalPosition = new Vector3(3, 4, 5);
        var shake = _node.ShakePosition(seconds: 1, strength: 0.1f);
        var farthest = 0f;
        while (!shake.IsDone)
        {
            Step();
            farthest = Math.Max(farthest, Vector3.Distance(rest, _node.LocalPosition));
        }

        // The lower bound proves that the node really moved, and the upper one leaves room for
        // rounding.
        Assert.InRange(farthest, 0.05f, 0.101f);
        Assert.Equal(rest, _node.LocalPosition);
    }
}
