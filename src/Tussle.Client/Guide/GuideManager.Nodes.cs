namespace Tussle.Client.Guide;

// The marker nodes through which guides find what they point at, and through which a shown window can start a guide.
public sealed partial class GuideManager
{
    private readonly Dictionary<uint, Dictionary<uint, GuideNode>> _guideNodeDict = [];

    public void AddGuideNode(GuideNode node)
    {
        if (_finishedGuideId.Contains(node.GuideId))
        {
            return;
        }

        if (!_guideNodeDict.TryGetValue(node.GuideId, out Dictionary<uint, GuideNode>? nodes))
        {
            nodes = [];
            _guideNodeDict[node.GuideId] = nodes;
        }

        nodes[node.SubId] = node;
        if (_curGuide is null)
        {
            TryLoadGuide();
        }
    }

    /// <summary>Removes the entry of the node's ids, whichever node holds it.</summary>
    public void RemoveGuideNode(GuideNode node)
    {
        if (_guideNodeDict.TryGetValue(node.GuideId, out Dictionary<uint, GuideNode>? nodes))
        {
            nodes.Remove(node.SubId);
        }
    }

    public GuideNode? GetGuideNode(uint guideId, uint subId) =>
        _guideNodeDict.TryGetValue(guideId, out Dictionary<uint, GuideNode>? nodes)
        && nodes.TryGetValue(subId, out GuideNode? node)
        && node.IsAlive()
            ? node
            : null;
}
