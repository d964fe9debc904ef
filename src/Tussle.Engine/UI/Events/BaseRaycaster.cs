using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>The hit tester of the canvas on its node.</summary>
public abstract class BaseRaycaster : UIComponent
{
    internal static List<BaseRaycaster> Active { get; } = [];

    public virtual Camera? eventCamera => GetComponent<Canvas>()?.EventCamera;

    /// <summary>Appends what lies under the pointer, topmost first.</summary>
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
