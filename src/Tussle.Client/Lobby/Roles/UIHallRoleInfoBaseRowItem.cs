namespace Tussle.Client.Lobby.Roles;

/// <summary>One row of the roster: up to three role cards, named by a string of role ids joined by "_".</summary>
public sealed class UIHallRoleInfoBaseRowItem : Component, IScrollViewFillItem
{
    /// <summary>The card in the row's template that new cards are cloned from.</summary>
    public UIHallRoleInfoBaseItem OnceItem = null!;

    private readonly List<UIHallRoleInfoBaseItem> _items = [];

    public IReadOnlyList<UIHallRoleInfoBaseItem> Items => _items;

    public void SetFillParam(object? p, int idx)
    {
        if (p is not string row)
        {
            _items.ForEach(card => card.Clear());
            return;
        }

        string[] ids = row.Split('_');
        for (int i = 0; i < ids.Length; i++)
        {
            if (_items.Count < i + 1)
            {
                _items.Add(CloneCard());
            }

            uint roleId = uint.Parse(ids[i], System.Globalization.CultureInfo.InvariantCulture);
            UIHallRoleInfoBaseItem card = _items[i];
            card.Node.Name = $"RoleItem_{roleId}";
            card.Node.SetActive(true);
            card.Init(roleId);
        }

        for (int i = ids.Length; i < _items.Count; i++)
        {
            _items[i].Clear();
            _items[i].Node.SetActive(false);
        }
    }

    private UIHallRoleInfoBaseItem CloneCard()
    {
        Node copy = OnceItem.Node.Clone(OnceItem.Node.Parent);
        copy.SetActive(true);
        copy.LocalScale = Vector3.One;
        return copy.GetComponent<UIHallRoleInfoBaseItem>()!;
    }
}
