using Tussle.Battle.Maps;
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.World;

public sealed class CarriedHenTests : WorldTest
{
    private const uint Hen = 4820;

    /// <summary>A carried hen rides over its carrier's name and bar, where the player sees who has it, not behind them.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ACarriedHenRidesAboveItsCarriersName(int width, int height)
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
            Host.Transform2D.Pos = carrier.Transform2D.Pos - V(2, 0);
            Step();
        }

        Assert.Equal(CarryItemState.Carrying, carried.State);
        var camera = Tussle.Engine.Rendering.Camera.Main!;
        var henFoot = camera.WorldToScreenPoint(carried.Entity.PerformerCtrl.PerformerObj!.Node.Position);
        var carrierFoot = camera.WorldToScreenPoint(carrier.PerformerCtrl.CurPos);
        List<(Rect Name, Rect LineAbove)> names = [];
        UnitHud.FillNamesOnScreen(camera, names);
        var carriersName = names.Select(pair => pair.Name)
            .Where(name => name.XMin <= carrierFoot.X && carrierFoot.X <= name.XMax && name.YMin > carrierFoot.Y)
            .OrderBy(name => name.YMin)
            .First();

        Assert.True(henFoot.Y >= carriersName.YMax, $"The hen's foot at {henFoot.Y:0} px stands under the top of its carrier's name at {carriersName.YMax:0} px");
    }
}
