using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

public sealed class DesktopControlsTests : WorldTest
{
    public DesktopControlsTests()
    {
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        info.PlayerDatas.RemoveRange(1, info.PlayerDatas.Count - 1);
        Load(info);
        StepSeconds(1);
        GameStuff.HostPlayer!.RandomChangeValidRole();
        StepSeconds(12);
    }

    [Fact]
    public void KeysMoveTheUnitUnlessInputIsBlocked()
    {
        var start = Host.Transform2D.Pos;
        InputFeed.KeyDown(KeyCode.D);
        StepSeconds(0.5f);
        Assert.True(Host.Transform2D.Pos.x > start.x + F(0.5));

        UIBattle.Instance.InputBlock.SetActive(true);
        StepSeconds(0.3f);
        Assert.Equal(Vector2d.Zero, GameStuff.HostPlayer!.MoveDirection);
    }

    [Fact]
    public void TheMouseFiresTowardsTheCursor()
    {
        var shots = 0;
        Host.WeaponCtrl!.AtkOnShotCallback += _ => shots++;
        PointAt(new Vector3(0, 3, 0));
        InputFeed.MouseDown(MouseButton.Left);
        StepSeconds(1);
        Assert.True(GameStuff.HostPlayer!.WeaponDir.ToVector2().Normalized().Y > 0.9f);

        InputFeed.MouseUp(MouseButton.Left);
        StepSeconds(1);
        Assert.False(GameStuff.HostPlayer.IsUsingWeapon);
        Assert.True(shots > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReleasingASkillKeyCastsUnlessTheRightButtonCancelled(bool cancel)
    {
        var casts = 0;
        Host.Skill!.SkillCastCallback += _ => casts++;
        PointAt(new Vector3(2, 2, 0));
        InputFeed.KeyDown(KeyCode.Q);
        StepSeconds(0.2f);
        Assert.NotNull(World.CurrentSkillIndicator);

        if (cancel)
        {
            InputFeed.MouseDown(MouseButton.Right);
            Step();
        }

        InputFeed.KeyUp(KeyCode.Q);
        StepSeconds(1.5f);
        Assert.Equal(cancel ? 0 : 1, casts);
        Assert.Null(World.CurrentSkillIndicator);
    }

    private static void PointAt(Vector3 offset) =>
        InputFeed.MouseMove(Camera.CtrlCamera.WorldToScreenPoint(Host.PerformerCtrl.RootNode.Position + offset).ToVector2());
}
