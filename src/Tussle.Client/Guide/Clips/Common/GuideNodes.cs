namespace Tussle.Client.Guide;

/// <summary>How clips find the node they name: by a marker of the running guide, or else by path.</summary>
internal static class GuideNodes
{
    public static Node? Find(Guide? guide, uint nodeId, string? goPath)
    {
        if (nodeId == 0)
        {
            return Utility.FindGoByPath(goPath);
        }

        return guide is not null && GuideManager.HasInstance ? GuideManager.Instance.GetGuideNode(guide.Id, nodeId)?.Node : null;
    }

    /// <summary>Highlights a node in the shape of its image, or else as its rectangle.</summary>
    public static void Highlight(UIHighlightArea highlight, Node node, bool flash)
    {
        if (node.GetComponent<Image>() is { } image)
        {
            highlight.AddArea(image, flash);
        }
        else
        {
            highlight.AddArea(node.RectTransform, flash);
        }
    }
}
