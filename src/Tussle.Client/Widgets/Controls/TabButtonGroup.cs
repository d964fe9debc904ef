namespace Tussle.Client.Widgets;

/// <summary>The tabs below its node. A click only reports the tab; the window selects it by writing <see cref="CurIndex"/>.</summary>
public sealed class TabButtonGroup : Component
{
    public readonly UIEvent<int> TabClickEvent = new();
    public int DefaultIndex = -1;

    private int _curTabIdx = -1;
    private TabButton[]? _btns;

    /// <summary>The selected tab; negative for none.</summary>
    public int CurIndex
    {
        get => _curTabIdx;
        set
        {
            if (_curTabIdx != value)
            {
                _curTabIdx = value;
                Refresh();
            }
        }
    }

    public TabButton[] Btns
    {
        get
        {
            Init();
            return _btns!;
        }
    }

    public void Init()
    {
        if (_btns is not null)
        {
            return;
        }

        _btns = [.. GetComponentsInChildren<TabButton>(includeInactive: true)];
        for (int i = 0; i < _btns.Length; i++)
        {
            if (_btns[i].GetComponent<Button>() is { } button)
            {
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(Handler.Bind(OnClickTab, i));
            }
        }

        if (_curTabIdx < 0)
        {
            _curTabIdx = DefaultIndex;
        }

        Refresh();
    }

    /// <summary>Collects the tabs again, after some were added.</summary>
    public void ReInit()
    {
        _btns = null;
        Init();
    }

    /// <summary>If the tab was selected, its neighbour takes over without an event.</summary>
    public void Hide(int idx)
    {
        Init();
        if (GetTabButton(idx) is not { } tab)
        {
            return;
        }

        tab.Node.SetActive(false);
        if (idx == _curTabIdx)
        {
            CurIndex = idx < Btns.Length - 1 ? idx + 1 : Math.Max(0, idx - 1);
        }
    }

    public void Show(int idx)
    {
        Init();
        GetTabButton(idx)?.Node.SetActive(true);
    }

    public TabButton? GetTabButton(int idx) => _btns?.ElementAtOrDefault(idx);

    protected override void OnCreate() => Init();

    private void OnClickTab(int idx) => TabClickEvent.Invoke(idx);

    private void Refresh()
    {
        for (int i = 0; i < _btns?.Length; i++)
        {
            _btns[i].Active = i == _curTabIdx;
        }
    }
}
