namespace Tussle.Client.Guide;

public sealed class GcWaitBtnClickMeta
{
    public uint NodeId;
    public string GoPath = "";
    public bool HighLight;
    public string[] HlGoPath = [];
    public bool LimitInput;

    /// <summary>A press on any item beside the node, as on another item of its list, also ends the wait.</summary>
    public bool OrSibling;
}

/// <summary>Waits for a press on a button, which it may highlight and make the only thing that takes presses.</summary>
[ResMeta(typeof(GcWaitBtnClickMeta))]
public sealed class GcWaitBtnClick : GuideClip<GcWaitBtnClickMeta>
{
    private Node? _node;
    private Node? _window;
    private Button? _button;
    private ButtonClickScale? _clickScale;
    private readonly List<Button> _siblingButtons = [];

    public override void OnStart()
    {
        var settings = Settings;
        _node = GuideNodes.Find(Guide, settings.NodeId, settings.GoPath);
        if (_node is null)
        {
            Stop();
            return;
        }

        _window = (_node.GetComponentInParent<IUIMenu>() as Component)?.Node;
        _button = _node.GetComponentInParent<Button>();
        _clickScale = _node.GetComponentInParent<ButtonClickScale>();
        _button?.OnClick.AddListener(OnClick);
        _clickScale?.onClick.AddListener(OnClick);
        if (settings.OrSibling)
        {
            ListenToSiblings(_node);
        }

        if (settings.HighLight)
        {
            ShowHighlight(_node, settings);
        }
    }

    // A window that the player leaves is hidden rather than destroyed, and a button that went with it can no longer be
    // pressed: the wait ends, so that the tip and the highlight do not stay over the screen that the player went to. A button
    // hidden for a while inside a window that stays open is still waited for.
    public override void OnUpdate()
    {
        if (IsRunning && !(_node.IsAlive() && (_window is null || _window.ActiveSelf)))
        {
            Stop();
        }
    }

    public override void OnStop()
    {
        if (_node.IsAlive())
        {
            _button?.OnClick.RemoveListener(OnClick);
            _clickScale?.onClick.RemoveListener(OnClick);
        }

        foreach (Button sibling in _siblingButtons)
        {
            if (sibling.IsAlive())
            {
                sibling.OnClick.RemoveListener(OnClick);
            }
        }

        _siblingButtons.Clear();

        _node = null;
        _window = null;
        _button = null;
        _clickScale = null;
        if (Settings.HighLight)
        {
            UIHighlightArea.DestroyInstance();
        }
    }

    public void OnClick() => Stop();

    private void ListenToSiblings(Node node)
    {
        foreach (Node sibling in node.Parent?.Children ?? [])
        {
            if (sibling != node && sibling.GetComponentInParent<Button>() is { } button && button != _button && !_siblingButtons.Contains(button))
            {
                button.OnClick.AddListener(OnClick);
                _siblingButtons.Add(button);
            }
        }
    }

    private static void ShowHighlight(Node node, GcWaitBtnClickMeta settings)
    {
        UIHighlightArea highlight = UIHighlightArea.Show();
        highlight.SetInputLimit(settings.LimitInput ? node.RectTransform : null);
        if (settings.HlGoPath.Length == 0)
        {
            GuideNodes.Highlight(highlight, node, flash: true);
            return;
        }

        for (int i = 0; i < settings.HlGoPath.Length; i++)
        {
            if (Utility.FindGoByPath(settings.HlGoPath[i]) is not { } target)
            {
                continue;
            }

            bool hasImage = target.GetComponent<Image>() is not null;
            GuideNodes.Highlight(highlight, target, flash: hasImage || i == 0);
        }
    }
}
