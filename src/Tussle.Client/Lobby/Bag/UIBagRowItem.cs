/*
 * Lays out four cells side by side and fills them from BagDataMgr's show list when the recycling
 * list hands the row its number.
 */
using System.Globalization;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Bag;

/// <summary>A row of four bag cells; row r shows the goods 4r to 4r + 3 of the show list.</summary>
[ResourceConfig("UI/Hall/UIBagRowItem")]
public sealed class UIBagRowItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public const int CellsPerRow = 4;
    public const float RowHeight = UIBagItem.CellSize;

    public UIBagItem[] Items = [];

    private int _rowIdx;

    public int RowIndex => _rowIdx;

    public Node BuildLayout()
    {
        Items = [.. Enumerable.Range(0, CellsPerRow).Select(i => Part<UIBagItem>().Named($"Cell{i}"))];
        return Row(Space.Small, Items).Named("UIBagRowItem").Height(RowHeight);
    }

    public void SetFillParam(object? param, int idx)
    {
        if (param is null || !int.TryParse(Convert.ToString(param, CultureInfo.InvariantCulture), out _rowIdx))
        {
            return;
        }

        // The row number comes from param, not idx: param 2 asks for goods 8 to 11. The bag also
        // makes rows beyond its goods, and a null entry there gives an empty cell.
        for (int i = 0; i < Items.Length; i++)
        {
            Items[i].Init(BagDataMgr.Instance.GetShowDataByIdx(i + (Items.Length * _rowIdx)), click: null);
        }
    }
}
