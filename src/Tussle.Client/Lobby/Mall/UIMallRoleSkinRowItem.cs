using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>One row of the mall's role and skin lists: up to three offers, named by their ids joined by "_".</summary>
public sealed class UIMallRoleSkinRowItem : Component, IScrollViewFillItem
{
    public const int CellsPerRow = 3;

    /// <summary>The cell in the row's template that new cells are cloned from.</summary>
    public UIMallRoleSkinItem OnceItem = null!;

    private readonly List<UIMallRoleSkinItem> _items = [];

    public IReadOnlyList<UIMallRoleSkinItem> Items => _items;

    /// <summary>Cuts ordered ids into the texts of rows of three.</summary>
    public static List<string> RowsOf(IEnumerable<uint> ids) =>
        [.. ids.Chunk(CellsPerRow).Select(row => string.Join('_', row.Select(id => id.ToString(CultureInfo.InvariantCulture))))];

    public void SetFillParam(object? p, int idx)
    {
        if (p is not string row)
        {
            _items.ForEach(cell => cell.Clear());
            return;
        }

        string[] ids = row.Split('_');
        for (int i = 0; i < ids.Length; i++)
        {
            if (_items.Count < i + 1)
            {
                _items.Add(CloneCell());
            }

            _items[i].Node.SetActive(true);
            _items[i].Init(uint.Parse(ids[i], CultureInfo.InvariantCulture));
        }

        for (int i = ids.Length; i < _items.Count; i++)
        {
            _items[i].Clear();
            _items[i].Node.SetActive(false);
        }
    }

    private UIMallRoleSkinItem CloneCell()
    {
        Node copy = OnceItem.Node.Clone(OnceItem.Node.Parent);
        copy.SetActive(true);
        copy.LocalScale = Vector3.One;
        return copy.GetComponent<UIMallRoleSkinItem>()!;
    }

    /// <summary>The row template of a list, with its hidden sample cell.</summary>
    public static Node Build()
    {
        var row = new UIMallRoleSkinRowItem { OnceItem = Templates.Build<UIMallRoleSkinItem>() };
        row.OnceItem.Node.SetActive(false);
        return Kit.Row(Space.Small, row.OnceItem).Named("Row").Height(UIMallRoleSkinItem.CellHeight).Attach(row).Node;
    }
}
