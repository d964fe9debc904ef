namespace Tussle.Client.Widgets;

/// <summary>Makes the button on its node explain something, in a tip or in a dialog.</summary>
public sealed class UITipsButton : Component
{
    /// <summary>What the tip points at; the button itself unless set.</summary>
    public Node? Target;
    public eTipsPos Pos = eTipsPos.Below;

    /// <summary>A text key.</summary>
    public string Title = "";

    /// <summary>A text key, or for a dialog the prefix of numbered lines.</summary>
    public string Content = "";
    public bool ShowDialog;

    private Button? _btn;

    public void OnClick()
    {
        string title = Localization.GetText(Title);
        string content = Localization.GetText(Content);
        if (!ShowDialog)
        {
            UIPopupTips.ShowItem(Target ?? Node, title, content, Pos);
        }
        else if (content.Length == 0)
        {
            UIPopupTipsDialog.ShowLocalized(title, Content);
        }
        else
        {
            UIPopupTipsDialog.Show(title, [content]);
        }
    }

    protected override void OnCreate()
    {
        _btn = GetComponent<Button>();
        _btn?.OnClick.AddListener(OnClick);
    }
}
