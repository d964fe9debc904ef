using Tussle.Client.Hud;
using Tussle.Client.World;

namespace Tussle.Client.Guide;

/// <summary>
/// Tells whether a point of the battle's ground lies under a control of the battle screen or the guide's tip box, where an
/// arrow of the guide's way would not be seen. An arrow there is left out, so that the chain stops clear of them and its
/// last arrow points from there at what lies under them.
/// </summary>
public static class GuideArrowCover
{
    // How much of an arrow may reach under a control from outside it, in the screen's own units: about half an arrow's width.
    private const float ArrowHalf = 16;

    private static readonly List<Rect> CoverRects = [];
    private static readonly List<Selectable> Controls = [];
    private static int _coversFrame = -1;
    private static Camera? _uiCamera;

    /// <summary>Whether an arrow standing at a point of the scene would lie, in part, under a control or the tip box.</summary>
    public static bool Covers(Vector3 scenePos)
    {
        if (GameWorld.Instance.GameCamera is not { } camera || !UIBattle.HasInstance)
        {
            return false;
        }

        if (_coversFrame != Clock.FrameCount)
        {
            FindCovers();
            _coversFrame = Clock.FrameCount;
        }

        Vector2 onScreen = camera.CtrlCamera.WorldToScreenPoint(scenePos).ToVector2();
        Vector2 point = CanvasScaler.ScreenToWorld(onScreen, _uiCamera);
        foreach (Rect cover in CoverRects)
        {
            if (cover.Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The rectangles of the battle screen's controls in view, the move stick by the pad it draws rather than the wide area
    /// that takes its touches, and the skills' names over their buttons; and of the guide's tip box while it shows.
    /// </summary>
    private static void FindCovers()
    {
        CoverRects.Clear();
        UIBattle screen = UIBattle.Instance;
        _uiCamera = screen.Node.GetComponentInParent<Canvas>()?.EventCamera;
        screen.Node.GetComponentsInChildren(Controls);
        foreach (Selectable control in Controls)
        {
            if (control.Node.ActiveInHierarchy && !control.Node.IsChildOf(screen.MoveStick.Node))
            {
                CoverRects.Add(control.RectTransform.WorldRect.Inflate(ArrowHalf));
            }
        }

        Controls.Clear();
        AddShown(screen.MoveStick.DisplayObject);
        AddShown(screen.AtkStick.Node);
        foreach (SkillButton button in screen.SkillButtons)
        {
            AddShown(button.Node);

            // A skill's name stands above its button, and in Japanese it is wider than the button.
            if (button.Node.ActiveInHierarchy && button.Name.IsActiveAndEnabled && !string.IsNullOrEmpty(button.Name.Value))
            {
                CoverRects.Add(button.Name.ShownWordsWorldRect.Inflate(ArrowHalf));
            }
        }

        if (UIGuideTips.HasInstance)
        {
            AddShown(UIGuideTips.Instance.Box.Node);
        }
    }

    private static void AddShown(Node? node)
    {
        if (node is { ActiveInHierarchy: true })
        {
            CoverRects.Add(node.RectTransform.WorldRect.Inflate(ArrowHalf));
        }
    }
}
