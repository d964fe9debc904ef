namespace Tussle.Client.Widgets;

public sealed partial class WindowAwardPresenter
{
    public void ShowDiamonds(int count) => Pending.Call("UIPopupAwardGold.ShowDiamond(count, Vector3.Zero, null)");
}
