using Tussle.Client.Hud;
using Tussle.Client.World;

namespace Tussle.Client.Guide;

/// <summary>
/// Tells whether a point of the battle's ground lies under a control of the battle screen or the guide's tip box, where an
/// arrow of the guide's way would not be seen. An arrow there is left out, so that the chain stops clear of them and its
/// last arrow points from there at what lies under them. Each guide keeps its own, which finds the covers once a frame.
/// </summary>
public sealed class GuideArrowCover
{
    // How much of an arrow may reach under a control from outside it, in the screen's own units: about half an arrow's width.
    private const float ArrowHalf = 16;

    private readonly List<Rect> _coverRects = [];
    private readonly List<Selectable> _controls = [];
    private int _coversFrame = -1;
    private Camera? _uiCamera;

    /// <summary>Whether an arrow standing at a point of the scene would lie, in part, under a control or the tip box.</summary>
    public bool Covers(Vector3 scenePos)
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
        foreach (Rect cover in _coverRects)
        {
            if (cover.Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    // The battle screen's controls, and the guide's tip box while it shows.
    private void FindCovers()
    {
        _coverRects.Clear();
        UIBattle screen = UIBattle.Instance;
        _uiCamera = screen.Node.GetComponentInParent<Canvas>()?.EventCamera;
        FindControls(screen, _coverRects, _controls, ArrowHalf);
        if (UIGuideTips.HasInstance)
        {
            AddShown(_coverRects, UIGuideTips.Instance.Box.Node, ArrowHalf);
        }
    }

    /// <summary>
    /// Adds the rectangles of the battle screen's controls in view, each grown by the margin: the move stick by the pad it
    /// draws rather than the wide area that takes its touches, and the skills' names over their buttons.
    /// </summary>
    public static void FindControls(UIBattle screen, List<Rect> rects, List<Selectable> scratch, float margin)
    {
        screen.Node.GetComponentsInChildren(scratch);
        foreach (Selectable control in scratch)
        {
            if (control.Node.ActiveInHierarchy && !control.Node.IsChildOf(screen.MoveStick.Node))
            {
                rects.Add(control.RectTransform.WorldRect.Inflate(margin));
            }
        }

        scratch.Clear();
        AddShown(rects, screen.MoveStick.DisplayObject, margin);
        AddShown(rects, screen.AtkStick.Node, margin);
        foreach (SkillButton button in screen.SkillButtons)
        {
            AddShown(rects, button.Node, margin);

            // A skill's name stands above its button, and in Japanese it is wider than the button.
            if (button.Node.ActiveInHierarchy && button.Name.IsActiveAndEnabled && !string.IsNullOrEmpty(button.Name.Value))
            {
                rects.Add(button.Name.ShownWordsWorldRect.Inflate(margin));
            }
        }
    }

    private static void AddShown(List<Rect> rects, Node? node, float margin)
    {
        if (node is { ActiveInHierarchy: true })
        {
            rects.Add(node.RectTransform.WorldRect.Inflate(margin));
        }
    }
}
