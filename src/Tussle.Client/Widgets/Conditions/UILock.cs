/*
 * Keeps a control's locked look in step with its feature. Refresh asks Check, then sets the
 * captions, the sprite or tint, and the children's visibility. It runs at each enabling and, if
 * there is an unlock function, when UnlockManager reports that function; the subscription lasts
 * from OnEnable to OnDisable.
 */
namespace Tussle.Client.Widgets;

/// <summary>Lies over a control whose feature unlocks with progress. Its children show while the feature is locked.</summary>
public sealed class UILock : Component
{
    public UnlockFunction LockFunc;

    /// <summary>Greyed while locked, unless there is an <see cref="Img"/>.</summary>
    public Graphic?[] Graphics = [];

    public Image? Img;
    public Sprite? SprLocked;
    public Sprite? SprUnlock;
    public Text? LvlTxt;
    public Text? UnlockTxt;

    /// <summary>Answers in place of the unlock table.</summary>
    public Func<bool>? Checker;

    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f);

    /// <summary>True when unlocked.</summary>
    public bool Check() => Checker?.Invoke() ?? (LockFunc == UnlockFunction.None || UnlockManager.Instance.CheckUnlocked(LockFunc));

    public void Refresh()
    {
        bool isUnlocked = Check();
        if (!isUnlocked)
        {
            LvlTxt?.Value = UnlockManager.Instance.GetUnlockDataValue(LockFunc).ToString();
            UnlockTxt?.Value = UnlockManager.Instance.GetUnlockText(LockFunc);
        }

        if (Img is not null)
        {
            Img.Sprite = isUnlocked ? SprUnlock : SprLocked;
        }
        else
        {
            // Unlocking sets plain white, not a remembered colour.
            Array.ForEach(Graphics, graphic => graphic?.Color = isUnlocked ? Color.White : LockedTint);
        }

        // This switches each direct child, so whatever must stay visible after unlocking belongs
        // elsewhere.
        foreach (Node child in Node.Children)
        {
            child.SetActive(!isUnlocked);
        }
    }

    public void OnFunctionUnlock(UnlockFunction ft)
    {
        if (ft == LockFunc)
        {
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        Refresh();
        // Without a function no event arrives, so a changed Checker answer shows only at the next
        // Refresh.
        if (LockFunc != UnlockFunction.None)
        {
            UnlockManager.Instance.FunctionUnlockCallback += OnFunctionUnlock;
        }
    }

    protected override void OnDisable()
    {
        if (UnlockManager.HasInstance)
        {
            // Removing a handler that was never added does nothing, so a lock without a function
            // needs no test here.
            UnlockManager.Instance.FunctionUnlockCallback -= OnFunctionUnlock;
        }
    }
}
