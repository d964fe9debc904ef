namespace Tussle.Client.Widgets;

/// <summary>Keeps all input from the other windows for as long as anybody holds a key. Keys compare by value.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Common/UIScreenLock")]
public sealed partial class UIScreenLock : UIMenu<UIScreenLock>
{
    public Node ObjLoading = null!;

    private readonly HashSet<object> _lockKeyTable = [];

    /// <summary>Each key's deadline, in real time.</summary>
    private readonly Dictionary<object, float> _timeOutKeyTable = [];

    /// <summary>Locks until the key is removed or, with a time-out above 0, until that many seconds have passed.</summary>
    public static void Add(object? key, float timeOut = 0, bool bShow = true)
    {
        if (key is null)
        {
            return;
        }

        Instance.ObjLoading.SetActive(bShow);
        if (timeOut > 0)
        {
            Instance._timeOutKeyTable[key] = Clock.RealTime + timeOut;
        }
        else
        {
            Instance._lockKeyTable.Add(key);
        }
    }

    public static void Remove(object? key)
    {
        if (key is not null && HasInstance)
        {
            Instance._lockKeyTable.Remove(key);
            Instance._timeOutKeyTable.Remove(key);
            Instance.CloseIfFree();
        }
    }

    public static bool Check(object? key) =>
        key is not null && HasInstance && (Instance._lockKeyTable.Contains(key) || Instance._timeOutKeyTable.ContainsKey(key));

    /// <summary>Releases every key: they go with the window.</summary>
    public static void Reset() => DestroyInstance();

    protected override void OnLateUpdate()
    {
        bool anyExpired = false;
        foreach ((object key, float deadline) in _timeOutKeyTable)
        {
            if (deadline <= Clock.RealTime)
            {
                anyExpired |= _timeOutKeyTable.Remove(key);
            }
        }

        if (anyExpired)
        {
            CloseIfFree();
        }
    }

    private void CloseIfFree()
    {
        if (_lockKeyTable.Count == 0 && _timeOutKeyTable.Count == 0)
        {
            Close();
        }
    }
}
