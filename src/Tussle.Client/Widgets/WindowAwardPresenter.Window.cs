/*
 * Reports an award window as open while either popup's instance exists.
 */
using Tussle.Data.Seams;

namespace Tussle.Client.Widgets;

public sealed partial class WindowAwardPresenter
{
    public bool IsAwardWindowOpen => UIShowAwards.HasInstance || UIPopupAward.HasInstance;
}
