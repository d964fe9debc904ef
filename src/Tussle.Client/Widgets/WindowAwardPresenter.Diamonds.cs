/*
 * Shows a diamond gain, raising negative counts to zero before the unsigned cast.
 */
namespace Tussle.Client.Widgets;

public sealed partial class WindowAwardPresenter
{
    public void ShowDiamonds(int count) => UIPopupAwardGold.ShowDiamond((uint)Math.Max(count, 0), Vector3.Zero, null);
}
