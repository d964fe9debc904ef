namespace Tussle.Client.Hud;

// Calls to the team, and the hint on how the mode is won.
public sealed partial class UIBattle
{
    public Node SignalBtns = null!;
    public Image[] SignalBtnForbidImgs = [];
    public Node SuccessCondNode = null!;
    public Node SuccessCondEffct = null!;

    private const float SignalInterval = 1;
    private const int NewcomerRounds = 4;
    private const float HintEffectSeconds = 60;

    private float _lastSignalTime = -SignalInterval;

    public UIRedPoint RoleDescRp => RoleInfoBtn.GetComponentInChildren<UIRedPoint>(includeInactive: true)!;

    public void OnClickSignalBtn(int id)
    {
        if (Clock.RealTime - _lastSignalTime >= SignalInterval)
        {
            _lastSignalTime = Clock.RealTime;
            HostCommands.Send<CommandSignal>(command => command.Id = id);
        }
    }

    public void OnClickSuccessCond()
    {
        HideSuccessCondEffect();
        if (GameStuff.GameCreateaInfo is { } info)
        {
            UIModeDesc.Show((int)info.MapConfig.Mode, GameStuff.HostCamp);
        }
    }

    public void HideSuccessCondEffect() => SuccessCondEffct.SetActive(false);

    private void BindSignalButtons()
    {
        foreach (var button in SignalBtns.GetComponentsInChildren<Button>(includeInactive: true))
        {
            var id = button.Node.SiblingIndex + 1;
            button.OnClick.AddListener(() => OnClickSignalBtn(id));
        }
    }

    private void InitSuccessCond(GameMode mode)
    {
        var isNewcomer = mode is > GameMode.Null and < GameMode.Max
            && SelfPlayerInfo.Instance.PlayerInfo.ModeInfos[(int)mode].RoundCount <= NewcomerRounds;
        SuccessCondEffct.SetActive(isNewcomer);
        if (isNewcomer)
        {
            CallLater(HideSuccessCondEffect, HintEffectSeconds);
        }
    }

    private void MarkRoleDesc(uint roleId)
    {
        RoleDescRp.RedPointName = $"RoleDesc_{roleId}";
        AccountProfile.AddRedPoint(RoleDescRp.RedPointName);
        RoleDescRp.Refresh();
    }

    private void UpdateSignalCooldown()
    {
        var left = SignalInterval - (Clock.RealTime - _lastSignalTime);
        foreach (var overlay in SignalBtnForbidImgs)
        {
            overlay.Enabled = left > 0;
            overlay.FillAmount = FloatMath.Clamp01(left / SignalInterval);
        }
    }
}
