using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>Odds and ends of the widget library.</summary>
public static class Misc
{
    /// <summary>Puts whole objects at a place in the draw order.</summary>
    public static class Extension
    {
        private static readonly List<Renderer> Found = [];

        /// <summary>For every renderer on and below the node, hidden ones included.</summary>
        public static void SetRenderDepth(Node go, string layerName, int order)
        {
            go.GetComponentsInChildren(Found, includeInactive: true);
            foreach (Renderer renderer in Found)
            {
                renderer.SortingLayerName = layerName;
                renderer.SortingOrder = order;
            }

            Found.Clear();
        }

        /// <summary>For the graphics on and below the node, which gets a canvas of its own if it has none.</summary>
        public static void SetUiRenderDepth(Node go, string layerName, int order)
        {
            Canvas canvas = go.GetOrAddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingLayer = SortingLayers.FromName(layerName);
            canvas.SortingOrder = order;
        }
    }
}
