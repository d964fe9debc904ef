namespace Tussle.Client.Widgets;

/// <summary>How many buttons a message box has.</summary>
public enum PopupStyle
{
    Done,
    YesNo,
}

/// <summary>The button that closed a message box.</summary>
public enum ButtonType
{
    None = 0,
    Button1 = 1,
    Yes = Button1,
    Ok = Button1,
    Button2 = 2,
    No = Button2,
    Cancel = Button2,
}

/// <summary>The message box. A new message replaces one that is waiting, whose callback is then never called.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Common/UIPopupDialog")]
public sealed partial class UIPopupDialog : UIMenu<UIPopupDialog>
{
    public Text Title = null!;
    public Text Msg = null!;
    public Text Btn1Text = null!;
    public Text Btn2Text = null!;
    public Button Btn1 = null!;
    public Button Btn2 = null!;

    private PopupStyle _style;
    private ButtonType _chooseButton;
    private Action<ButtonType>? _callback;

    public static void Open1(string? title, string? msg, string? btnTxt = null, Action<ButtonType>? callback = null) =>
        Instance.Init(PopupStyle.Done, title, msg, btnTxt ?? Localization.GetText("Yes"), btn2: null, callback);

    public static void Open2(string? title, string? msg, string? yes, string? no, Action<ButtonType>? callback = null) =>
        Instance.Init(PopupStyle.YesNo, title, msg, yes ?? Localization.GetText("Yes"), no ?? Localization.GetText("No"), callback);

    public static void OpenYesNo(string? title, string? msg, Action<ButtonType>? callback = null) =>
        Open2(title, msg, yes: null, no: null, callback);

    /// <summary>Whether the box stands open with this callback, neither answered nor replaced by another message.</summary>
    public static bool IsOpenWith(Action<ButtonType> callback) =>
        HasInstance && Instance.Node.ActiveSelf && ReferenceEquals(Instance._callback, callback);

    /// <summary>Call it after opening, which centres the message.</summary>
    public static void SetAlignment(Alignment alignment)
    {
        if (HasInstance)
        {
            Instance.Msg.Alignment = alignment;
        }
    }

    public void Init(PopupStyle style, string? title, string? msg, string? btn1, string? btn2, Action<ButtonType>? callback)
    {
        _style = style;
        _chooseButton = ButtonType.None;
        _callback = callback;

        Title.Value = title;
        Msg.Value = msg;
        Msg.Alignment = Alignment.MiddleCenter;
        Btn1Text.Value = btn1;
        Btn2Text.Value = btn2;
        Btn2.Node.SetActive(_style == PopupStyle.YesNo);
        Node.SetActive(true);
    }

    /// <summary>The back key answers the box as its last button does: "Cancel" of a question, the only button otherwise.</summary>
    public void OnBackKey() => OnClickButton(_style == PopupStyle.YesNo ? ButtonType.Cancel : ButtonType.Ok);

    public void OnClickButton(ButtonType btnId)
    {
        _chooseButton = btnId;
        EaseOut();
        Node.SetActive(false);
    }

    protected override void OnInvisable()
    {
        // Cleared first, so that the callback may open the next box.
        Action<ButtonType>? callback = _callback;
        _callback = null;
        callback?.Invoke(_chooseButton);
    }
}
