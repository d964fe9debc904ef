namespace Tussle.Engine.UI;

/// <summary>The standard hit test, less the hits that the global filter rejects. The hit tester for windows.</summary>
public sealed class FilterGraphicRaycaster : GraphicRaycaster
{
    [NotCloned]
    private readonly List<RaycastResult> _tmpResult = [];

    /// <summary>A chain of predicates that must all accept a hit. The tutorial blocks or confines input through it.</summary>
    public static Func<RaycastResult, bool>? GlobalFilter { get; set; }

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        if (GlobalFilter is null)
        {
            base.Raycast(eventData, resultAppendList);
            return;
        }

        _tmpResult.Clear();
        base.Raycast(eventData, _tmpResult);
        foreach (RaycastResult result in _tmpResult)
        {
            if (Utility.CheckAll(GlobalFilter, result))
            {
                resultAppendList.Add(result);
            }
        }
    }
}
