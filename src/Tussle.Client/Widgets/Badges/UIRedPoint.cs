using Tussle.Data.Player;

namespace Tussle.Client.Widgets;

/// <summary>A dot that shows while a red point of the player's profile, or any whose name begins so, is new.</summary>
public sealed class UIRedPoint : Component
{
    /// <summary>Call <see cref="Refresh"/> after changing it.</summary>
    public string RedPointName = "";

    /// <summary>Its click handles the red point.</summary>
    public Button? TargetBtn;

    /// <summary>Takes that click when there is no button.</summary>
    public Graphic? TargetGraphic;

    /// <summary>The dot.</summary>
    public Graphic? Graphic;

    /// <summary>Answers in place of the profile.</summary>
    public Func<bool>? Checker;

    public void Refresh() => Graphic?.Enabled = Check();

    public bool Check() => Checker?.Invoke() ?? (RedPointName.Length > 0 && AccountProfile.CheckRedPoint(RedPointName));

    public void OnClick() => AccountProfile.HandleRedPoint(RedPointName);

    protected override void OnEnable()
    {
        Refresh();
        if (TargetBtn is not null)
        {
            TargetBtn.OnClick.AddListener(OnClick);
        }
        else
        {
            TargetGraphic.AddEventTriggerHandler(EventTriggerType.PointerClick, OnPointerClick);
        }

        AccountProfile.RedPointStateChangeCallback += OnRedPointChanged;
    }

    protected override void OnDisable()
    {
        TargetBtn?.OnClick.RemoveListener(OnClick);
        TargetGraphic.RemoveEventTriggerHandler(EventTriggerType.PointerClick, OnPointerClick);
        AccountProfile.RedPointStateChangeCallback -= OnRedPointChanged;
    }

    private void OnPointerClick(PointerEventData eventData) => OnClick();

    private void OnRedPointChanged(string name, RedPointState state)
    {
        if (RedPointName.StartsWith(name, StringComparison.Ordinal))
        {
            Refresh();
        }
    }
}
