namespace Tussle.Client.Guide;

/// <summary>
/// Marks a node of a window for the tutorial. Sub id 0 is the guide's trigger; other sub ids are what its steps point at.
/// It is known to the guide manager while it is shown.
/// </summary>
public sealed class GuideNode : Component
{
    public uint GuideId;
    public uint SubId;

    protected override void OnEnable()
    {
        if (GuideManager.HasInstance)
        {
            GuideManager.Instance.AddGuideNode(this);
        }
    }

    protected override void OnDisable() => Unregister();

    protected override void OnDestroy() => Unregister();

    private void Unregister()
    {
        if (GuideManager.HasInstance)
        {
            GuideManager.Instance.RemoveGuideNode(this);
        }
    }
}

/// <summary>How layouts mark their nodes for the tutorial.</summary>
public static class GuideMarks
{
    /// <summary>
    /// Marks a piece as target <paramref name="subId"/> of a guide, or with 0 as its trigger. A row of a list that shows many
    /// things starts with its marker off, and switches it on only while it shows the one that the guide points at: a marker
    /// that is switched off takes the entry of its ids away, whichever marker holds it.
    /// </summary>
    public static TPiece GuideMark<TPiece>(this TPiece piece, uint guideId, uint subId, bool enabled = true)
        where TPiece : EngineObject
    {
        piece.Attach(new GuideNode { GuideId = guideId, SubId = subId, Enabled = enabled });
        return piece;
    }
}
