using Tussle.Engine.Input;

namespace Tussle.Engine.Services;

/// <summary>The operations of <see cref="Utility"/> that need the engine. They are called like its own.</summary>
public static class EngineUtility
{
    private const char IncludeInactiveMark = '?';

    extension(Utility)
    {
        public static void SafeDestroy(EngineObject? obj) => obj?.Destroy();

        public static void DestroyImmediate(EngineObject? obj) => obj?.DestroyNow();

        public static void SetLayer(Node? go, string name) => go?.SetLayerRecursively(Layers.FromName(name));

        public static void SetLayer(Node? go, int layer) => go?.SetLayerRecursively(layer);

        /// <summary>Sets the layer of a subtree, unless its root is on that layer already.</summary>
        public static void SetLayerSimple(Node? go, int layer)
        {
            if (go is not null && go.Layer != layer)
            {
                go.SetLayerRecursively(layer);
            }
        }

        public static void AdjustToParentLayer(Node? go)
        {
            if (go?.Parent is { } parent)
            {
                Utility.SetLayerSimple(go, parent.Layer);
            }
        }

        public static T? FindParent<T>(Node? node, bool includeSelf = true)
            where T : class => (includeSelf ? node : node?.Parent)?.GetComponentInParent<T>();

        /// <summary>Finds an active node by name or path. After a leading "?" only the first name has to be active.</summary>
        public static Node? FindGoByPath(string? path)
        {
            if (string.IsNullOrEmpty(path))
            {
                return null;
            }

            if (path[0] != IncludeInactiveMark)
            {
                return SceneGraph.Find(path);
            }

            var parts = path[1..].Split('/', 2);
            var root = SceneGraph.Find(parts[0]);
            return parts.Length == 1 ? root : root?.Find(parts[1]);
        }

        /// <summary>Destroys at once all children but those named <paramref name="exc"/>.</summary>
        public static void RemoveAllChild(Node tra, string? exc = null)
        {
            foreach (var child in tra.Children.Where(child => child.Name != exc).Reverse().ToArray())
            {
                child.DestroyNow();
            }
        }

        /// <summary>A node counts as its own child, and every node as a child of null.</summary>
        public static bool IsChildOf(Node? child, Node? parent) => parent is null || (child?.IsChildOf(parent) ?? false);

        /// <summary>Has a subtree load what it will show, so that its first showing does not stall.</summary>
        public static void Warmup(Node? go)
        {
            foreach (var component in go?.GetComponentsInChildren<IWarmuppable>(includeInactive: true) ?? [])
            {
                component.Warmup();
            }
        }

        public static uint ToUint32(Color color) => Utility.ToUint32(color.ToVector());

        public static uint ToUint24(Color color) => Utility.ToUint24(color.ToVector());

        /// <summary>Null when the file is missing or no bundle.</summary>
        public static AssetBundle? SafeReadAssetBundle(string path) => AssetBundle.TryRead(path);

        public static float GetKeyboardHeight() => AppUtil.Helper.GetKeyboardHeight();

        public static void CopyStringToClipboard(string? str)
        {
            if (!string.IsNullOrEmpty(str))
            {
                Clipboard.Text = str;
            }
        }
    }
}
