namespace Tussle.Client.Widgets;

/// <summary>Makes award cells from their own templates, for windows that add one cell per award.</summary>
public static class AwardCellFactory
{
    /// <summary>A new cell under the parent at its origin and scale 1; null when the template is missing.</summary>
    public static T? Create<T>(Node parent)
        where T : UIAwardItem =>
        PrefabInstance.Create<T>(ResourceConfigAttribute.GetResouceKey<T>(), parent, Vector3.Zero, Vector3.One, Quaternion.Identity);
}
