using Tussle.Battle.Maps;
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.World;

public sealed class CarriedHenTests : WorldTest
{
    private const uint Hen = 4820;

    /// <summary>
    /// A carried hen rides over its carrier's name and bar, where the player sees who has it, not behind them: also where the
    /// own hero stands on the carrier and one of the two names steps up over the other.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2)]
    [InlineData(2340, 1080, 2)]
    [InlineData(1280, 720, 0.2)]
    public void ACarriedHenRidesAboveItsCarriersName(int width, int height, double apart)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.RobHens);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        ComCarryItem? carried = null;
        for (var second = 0; second < 120 && carried is null; second++)
        {
            StepSeconds(1);
            carried = Context.EntityMgr.QueryEntityByResId(Hen)
                .Select(hen => hen.GetComponent<ComCarryItem>())
                .FirstOrDefault(item => item is { State: CarryItemState.Carrying } && item.Entity.DirectOwner is { } owner && owner != Host);
        }

        Assert.NotNull(carried);
        var carrier = carried.Entity.DirectOwner!;
        for (var frame = 0; frame < 40; frame++)
        {
            Host.Transform2D.Pos = carrier.Transform2D.Pos - V(apart, 0);
            Step();
        }

        Assert.Equal(CarryItemState.Carrying, carried.State);
        var camera = Tussle.Engine.Rendering.Camera.Main!;
        var henFoot = camera.WorldToScreenPoint(carried.Entity.PerformerCtrl.PerformerObj!.Node.Position);
        var carriersHud = carrier.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        var name = carriersHud.NameNode!;
        var nameTop = name.Position + new Vector3(0, carriersHud.NameText!.FontSize * (0.5f + carriersHud.NameText.OutlineWidth) * name.WorldScale.Y, 0);
        var nameTopOnScreen = camera.WorldToScreenPoint(nameTop).Y;

        Assert.True(henFoot.Y >= nameTopOnScreen, $"The hen's foot at {henFoot.Y:0} px stands under the top of its carrier's name at {nameTopOnScreen:0} px");
        if (apart < 1)
        {
            Assert.True(carrier.PerformerCtrl.HudNameLift > 0 || Host.PerformerCtrl.HudNameLift > 0, "Neither of the two names stepped up");
        }
    }
}
