using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>Sets the lowest level at which players may join the own guild.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorpsChangeLvlLimit")]
public sealed class UIHallCorpsChangeLvlLimit : UIMenu<UIHallCorpsChangeLvlLimit>
{
    public CorpsLvlLimitEditor LvlLimit = null!;

    public override Node BuildLayout()
    {
        LvlLimit = Part<CorpsLvlLimitEditor>();
        return Popup("Corps_ChangeLvlLimitTitle", 420,
            LvlLimit.Node,
            Row(Spacer(), Button("Save", "Corps_Save", ButtonKind.Main, OnClickSave), Spacer()));
    }

    public void RefreshLvlLimit() => LvlLimit.RefreshLvlLimit();

    public void OnLvlLimitEditFinish(string text) => LvlLimit.OnLvlLimitEditFinish(text);

    public void OnDecLvlLimit() => LvlLimit.OnDecLvlLimit();

    public void OnIncLvlLimit() => LvlLimit.OnIncLvlLimit();

    /// <summary>Sent even when unchanged; the new limit shows when the server's notice comes back.</summary>
    public void OnClickSave()
    {
        uint limit = LvlLimit.Limit;
        Close();
        CorpsManager.Instance.ReqChangeLvlLimit(limit);
    }

    protected override void Initialize()
    {
        base.Initialize();
        LvlLimit.Limit = CorpsManager.Instance.SelfCorpsInfo?.JoinLvlLimit ?? 0;
        RefreshLvlLimit();
    }
}
