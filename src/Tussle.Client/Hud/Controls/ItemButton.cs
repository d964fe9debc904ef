namespace Tussle.Client.Hud;

/// <summary>A button that uses a carried item: it counts what is left and how often it was used, and waits between uses.</summary>
public sealed class ItemButton : Component
{
    public int _ItemCount;
    public int _ItemUseMax;
    public int _CurUseCount;
    public float _ItemCdTime;
    public float _curCdTime;
    public Button UseItemBtn = null!;
    public Image CdImg = null!;
    public Text CdTime = null!;
    public Text ItemCount = null!;

    private const int StartCount = 99;
    private const int StartUseMax = 10;
    private const float StartCdSeconds = 5;

    public bool IsCanUse() => _ItemCount >= 1 && _CurUseCount < _ItemUseMax;

    public void SetUseItem()
    {
        _ItemCount--;
        _CurUseCount++;
        _curCdTime = _ItemCdTime;
        RefreshView();
    }

    /// <summary>While the wait lasts, its shade lies over the button and takes the presses.</summary>
    public void RefreshCdTime(float delta)
    {
        if (_curCdTime <= 0)
        {
            return;
        }

        _curCdTime -= delta;
        var isWaiting = _curCdTime > 0;
        CdTime.Node.SetActive(isWaiting);
        CdImg.Node.SetActive(isWaiting);
        CdTime.ShowNumber((int)_curCdTime);
        CdImg.FillAmount = _ItemCdTime > 0 ? _curCdTime / _ItemCdTime : 0;
    }

    public void RefreshView() => ItemCount.ShowNumber(_ItemCount);

    protected override void OnCreate()
    {
        _ItemCount = StartCount;
        _ItemUseMax = StartUseMax;
        _ItemCdTime = StartCdSeconds;
        CdImg.Node.SetActive(false);
        CdTime.Node.SetActive(false);
        RefreshView();
    }
}
