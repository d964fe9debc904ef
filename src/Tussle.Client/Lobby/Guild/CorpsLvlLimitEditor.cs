using System.Globalization;
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>
/// The lowest level at which players may join: typed, or stepped with minus and plus, which wrap around the range and
/// repeat while held. The creation and the join level popups share it.
/// </summary>
public sealed class CorpsLvlLimitEditor : Component, ITemplateRoot
{
    private const float HoldDelay = 0.3f;
    private const float RepeatInterval = 0.05f;

    public InputField IptLvlLimit = null!;
    public PointerMonitor DecMonitor = null!;
    public PointerMonitor IncMonitor = null!;

    public uint Limit;

    private static uint MinLevel => CorpsManager.Instance.OpenLevel;

    private static uint MaxLevel => RuneDataMgr.Instance.MaxWholeLevel;

    public Node BuildLayout()
    {
        IptLvlLimit = Input("LvlLimit", limit: 3);
        IptLvlLimit.TextComponent!.Alignment = Alignment.MiddleCenter;
        IptLvlLimit.OnEndEdit.AddListener(OnLvlLimitEditFinish);
        Button dec = RoundButton("Dec", "Downgrade", OnDecLvlLimit, ButtonKind.Secondary, size: 36);
        Button inc = RoundButton("Inc", "Upgrade", OnIncLvlLimit, ButtonKind.Secondary, size: 36);
        DecMonitor = dec.Attach(new PointerMonitor { ColorTint = false });
        IncMonitor = inc.Attach(new PointerMonitor { ColorTint = false });
        return Row(Space.Small, Label("Corps_JoinLvlLimit", TextSize.Small).Colored(Palette.Muted), dec, IptLvlLimit.Width(72), inc, Spacer())
            .Named("LvlLimitEditor");
    }

    public void RefreshLvlLimit()
    {
        Limit = Math.Clamp(Limit, MinLevel, Math.Max(MinLevel, MaxLevel));
        IptLvlLimit.SetTextWithoutNotify(Limit.ToString());
    }

    /// <summary>Text that is not a number gives way to the limit as it was.</summary>
    public void OnLvlLimitEditFinish(string text)
    {
        if (uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out uint typed))
        {
            Limit = typed;
        }

        RefreshLvlLimit();
    }

    public void OnDecLvlLimit()
    {
        Limit = Limit > MinLevel ? Limit - 1 : MaxLevel;
        RefreshLvlLimit();
    }

    public void OnIncLvlLimit()
    {
        Limit = Limit < MaxLevel ? Limit + 1 : MinLevel;
        RefreshLvlLimit();
    }

    /// <summary>A press held beyond the delay takes one more step every interval, at most one a frame.</summary>
    protected override void OnUpdate()
    {
        if (Repeats(DecMonitor))
        {
            OnDecLvlLimit();
        }

        if (Repeats(IncMonitor))
        {
            OnIncLvlLimit();
        }
    }

    private static bool Repeats(PointerMonitor monitor)
    {
        if (!monitor.Pressed || Clock.RealTime - monitor.PressStartTime <= HoldDelay)
        {
            return false;
        }

        monitor.PressStartTime += RepeatInterval;
        return true;
    }
}
