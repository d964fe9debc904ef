namespace Tussle.Engine.Services;

/// <summary>The nodes that are meant for one language.</summary>
public sealed record LanguageNodeInfo(string Language, params Node?[] Nodes);

/// <summary>Shows the nodes of the current language and hides those of the others.</summary>
public sealed class UINodeLocalization : LocalizedComponent
{
    public LanguageNodeInfo[] LanguageNodes { get; set; } = [];

    public override void Refresh()
    {
        LanguageNodeInfo? current = null;
        foreach (var entry in LanguageNodes)
        {
            if (entry.Language == Localization.Instance.CurrentLanguage)
            {
                current = entry;
            }
            else
            {
                SetActive(entry.Nodes, false);
            }
        }

        // Last, so that a node which is listed under another language too ends up shown.
        SetActive(current?.Nodes ?? [], true);
    }

    protected override void OnCreate() => FollowLanguage();

    private static void SetActive(Node?[] nodes, bool active)
    {
        foreach (var node in nodes)
        {
            node?.SetActive(active);
        }
    }
}
