namespace Tussle.Client.Widgets;

/// <summary>A button that cycles through states, with one button shown for each.</summary>
public sealed class SwitchButton : Component
{
    public Button[] Btns = [];

    /// <summary>Raised by every change, also by one that code makes.</summary>
    public Action<int>? StateChangeCallback;

    private int _state;

    public int CurState
    {
        get => _state;
        set
        {
            if (_state != value)
            {
                _state = value;
                Refresh();
                StateChangeCallback?.Invoke(value);
            }
        }
    }

    protected override void OnCreate()
    {
        Array.ForEach(Btns, button => button.OnClick.AddListener(OnClick));
        Refresh();
    }

    protected override void OnDestroy() => Array.ForEach(Btns, button => button.OnClick.RemoveListener(OnClick));

    private void OnClick() => CurState = (_state + 1) % Btns.Length;

    private void Refresh()
    {
        for (int i = 0; i < Btns.Length; i++)
        {
            Btns[i].Node.SetActive(i == _state);
        }
    }
}
