/*
 * Lays out one row of item cells and, each time the scroll list gives it a row number, fills them
 * with the items that belong to that row.
 */
using System.Globalization;
using Tussle.Data.UseItems;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>A row of the item grid.</summary>
public sealed class UseItemRowItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public const int RowWidth = 5;

    public UseItemCell[] Items = [];

    private int _rowIdx;

    public Node BuildLayout()
    {
        Items = [.. Enumerable.Range(0, RowWidth).Select(i => Part<UseItemCell>().Named($"Item{i}"))];
        return Row(Space.Small, Items).Named("ItemRow").Height(72);
    }

    public void SetFillParam(object? p, int idx)
    {
        // A parameter that is not a whole number leaves the row as it was.
        if (p is null || !int.TryParse(p.ToString(), CultureInfo.InvariantCulture, out int row))
        {
            return;
        }

        _rowIdx = row;
        for (int i = 0; i < Items.Length; i++)
        {
            // Row 2 of five cells holds the items 10 to 14. Cells past the last item must be
            // cleared, since a recycled row still shows its former items.
            if (UseItemMgr.Instance.GetCurModeItemByIndex(i + (Items.Length * _rowIdx)) is { } item)
            {
                Items[i].Init(item);
            }
            else
            {
                Items[i].Clear();
            }
        }
    }
}
