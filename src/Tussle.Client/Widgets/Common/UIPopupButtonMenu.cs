namespace Tussle.Client.Widgets;

/// <summary>A column of buttons at a point of the screen. Any of them, or a press beside them, closes it.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Common/UIPopupButtonMenu")]
public sealed partial class UIPopupButtonMenu : UIMenu<UIPopupButtonMenu>
{
    public RectTransform Root = null!;
    public Node BtnRoot = null!;
    public Button BtnTmpl = null!;

    private readonly List<Node> _btns = [];

    /// <summary>Opens the menu at a world position. <paramref name="btns"/> holds a caption and an action for each button.</summary>
    public static UIPopupButtonMenu Show(Vector3 pos, params object?[] btns)
    {
        UIPopupButtonMenu menu = Instance;
        menu.Clear();
        menu.Root.Node.Position = pos;
        menu.StartCoroutine(menu.AppearOnceLaidOut(pos));

        for (int i = 0; i + 1 < btns.Length; i += 2)
        {
            menu.AddButton(btns[i] as string, btns[i + 1] as Action);
        }

        return menu;
    }

    public void AddButton(string? title, Action? callback)
    {
        Button button = BtnTmpl.Spawn(BtnRoot).Named($"Button{_btns.Count}");
        _btns.Add(button.Node);
        button.Caption.Value = title;
        button.OnClick.AddListener(Handler.Bind(OnClickButton, callback));
    }

    public void Clear()
    {
        _btns.ForEach(button => button.DestroyNow());
        _btns.Clear();
    }

    private void OnClickButton(Action? callback)
    {
        Close();
        callback?.Invoke();
    }

    private IEnumerator AppearOnceLaidOut(Vector3 pos)
    {
        BtnRoot.SetActive(false);
        yield return Wait.EndOfFrame;

        Root.Node.Position = pos;
        BtnRoot.SetActive(true);
    }
}
