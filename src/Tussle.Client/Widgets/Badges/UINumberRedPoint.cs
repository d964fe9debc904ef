namespace Tussle.Client.Widgets;

/// <summary>A badge with a number that it asks for when it is shown, and then at an interval.</summary>
public sealed class UINumberRedPoint : Component
{
    /// <summary>Shown while the count is at least 1.</summary>
    public Node? Badge;
    public Text? TxtNumber;
    public IntCallback? Callback;

    /// <summary>Seconds between two counts; 0 counts only once.</summary>
    public float Itvl;
    public int MaxNumber = 99;

    private const float LeastInterval = 0.001f;

    public void Refresh()
    {
        if (Badge is null)
        {
            return;
        }

        int count = Count();
        Badge.SetActive(count >= 1);
        if (count >= 1)
        {
            TxtNumber?.Value = Math.Min(count, MaxNumber).ToString();
        }
    }

    protected override void OnEnable()
    {
        Refresh();
        if (Itvl > LeastInterval)
        {
            CallRepeating(Refresh, Itvl, Itvl);
        }
    }

    protected override void OnDisable() => CancelAllCalls();

    private int Count()
    {
        try
        {
            return Callback?.Invoke() ?? 0;
        }
        catch (Exception error)
        {
            Log.Warning($"The count of {Node.Path} failed: {error.Message}");
            return 0;
        }
    }
}
