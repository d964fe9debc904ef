/*
 * Shows a rune award as one clickable item cell: BuildLayout makes the cell, InitAward fills it
 * and keeps the award and callback, and a click hands both the cell and the award to that
 * callback.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

/// <summary>The pieces of one rune, as a cell that tells about them when clicked.</summary>
[ResourceConfig("UI/Hall/RuneAwardCell")]
public sealed class RuneAwardCell : Component, ITemplateRoot
{
    public ItemCell Cell = null!;
    public Image Icon = null!;

    private Award? _award;
    private Action<RuneAwardCell?, Award?>? _clickCallback;

    public Node BuildLayout()
    {
        Cell = ItemCell("Cell", 72);
        Icon = Cell.Icon;
        Cell.Clickable(OnClick);
        return Cell.Node;
    }

    public void InitAward(Award award, Action<RuneAwardCell?, Award?>? callback)
    {
        _award = award;
        _clickCallback = callback;
        // Para holds the rune's id first, which must be there, and then the count, where a missing
        // one shows as 0.
        RuneData rune = new((uint)award.Para[0]);
        Cell.Show(rune.GetRuneSprite(), award.Para.ElementAtOrDefault(1), (int)rune.Quality);
    }

    private void OnClick() => _clickCallback?.Invoke(this, _award);
}
