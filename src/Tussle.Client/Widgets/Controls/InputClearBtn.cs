namespace Tussle.Client.Widgets;

/// <summary>A button that empties a text field, shown while the field holds something.</summary>
public sealed class InputClearBtn : Component
{
    /// <summary>The nearest field on or above this node, unless set.</summary>
    public InputField? Input;

    /// <summary>The first button below this node, unless set.</summary>
    public Button? Btn;

    protected override void OnCreate()
    {
        Input ??= GetComponentInParent<InputField>();
        Btn ??= GetComponentInChildren<Button>(includeInactive: true);
        Btn?.OnClick.AddListener(Clear);
        Btn?.Node.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (Input is not null)
        {
            Btn?.Node.SetActive(Input.Text.Length > 0);
        }
    }

    private void Clear()
    {
        Input?.Text = "";
        Input?.OnEndEdit.Invoke("");
    }
}
