/*
 * Stores the active state and local position of each node in MonitorNodes under a layout name, and
 * writes them back when that name becomes current. Entries match nodes by index alone, so
 * reordering MonitorNodes hands saved states to the wrong nodes. Setting CurrentLayoutName looks
 * the layout up and applies it through ReloadLayout, while saving and deleting change only the
 * list and move no node.
 */
namespace Tussle.Client.Hud;

/// <summary>Keeps named arrangements of a fixed list of nodes, and switches among them.</summary>
public sealed class LayoutRecorder : Component
{
    public bool RecordGoState = true;
    public bool RecordPos = true;
    public Node?[] MonitorNodes = [];
    public List<LayoutRecordItem> LayoutItems = [];

    private LayoutRecordItem? _curItem;

    /// <summary>A name that no layout has is ignored.</summary>
    public string? CurrentLayoutName
    {
        get => _curItem?.Name;
        set
        {
            // The name already current is skipped; call ReloadLayout to apply it again.
            if (value != _curItem?.Name && IndexOf(value) is var index and >= 0)
            {
                _curItem = LayoutItems[index];
                ReloadLayout();
            }
        }
    }

    public void ReloadLayout()
    {
        if (_curItem?.Nodes is not { } entries)
        {
            return;
        }

        // Switched whenever the host's hero changes in a battle, so walked without making an enumerator.
        for (var i = 0; i < Math.Min(MonitorNodes.Length, entries.Count); i++)
        {
            var (node, entry) = (MonitorNodes[i], entries[i]);
            if (RecordGoState)
            {
                node?.SetActive(entry.Active);
            }

            if (RecordPos)
            {
                node?.LocalPosition = entry.Pos;
            }
        }
    }

    public void SaveLayout(string layoutName)
    {
        LayoutRecordItem layout = new() { Name = layoutName, Nodes = [.. MonitorNodes.Select(Capture)] };
        if (IndexOf(layoutName) is var index and >= 0)
        {
            // Replaced in place, so that saving a name twice adds no second layout.
            LayoutItems[index] = layout;
        }
        else
        {
            LayoutItems.Add(layout);
        }
    }

    public void DeleteLayout(string layoutName)
    {
        if (IndexOf(layoutName) is var index and >= 0)
        {
            LayoutItems.RemoveAt(index);
        }
    }

    /// <summary>
    /// A null node still yields an entry, which keeps the later ones at their nodes' indices.
    /// </summary>
    private static LayoutNode Capture(Node? node) => node is null ? new() : new() { Active = node.ActiveSelf, Pos = node.LocalPosition };

    private int IndexOf(string? name) => LayoutItems.FindIndex(layout => layout.Name == name);
}
