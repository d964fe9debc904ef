namespace Tussle.Client.Hud;

// The wait after a death, and changing the role.
public sealed partial class UIBattle
{
    public Node ReviveNode = null!;
    public Text ReviveTimeLabel = null!;
    public Node DownedNode = null!;
    public Node ChangeRoleNode = null!;

    private static bool MayOfferChoice => !GameWorld.Instance.DisableRoleChoose && !UIRoleChoose.IsVisable;

    public void UpdateChangeCharacterButton(BattlePlayer player)
    {
        var reviveTimeMs = player.RoleEntity is { Unit.UnitState: UnitState.DieEnd } ? player.Context.GetPlayerReviveTimeMs(player.ID) : 0;
        ReviveNode.SetActive(reviveTimeMs > 0);
        if (reviveTimeMs > 0)
        {
            ReviveTimeLabel.ShowNumber(Math.Max(0, (reviveTimeMs - GameStuff.CurrentTimeMs + 500) / 1000));
        }

        // Last Stand brings nobody back by time: a downed player steers a marker to a team mate, who must stand on it.
        DownedNode.SetActive(player.TmpCtrlEntity?.GetComponent<ComDyingPlayer>() is not null);

        ChangeRoleNode.SetActive(player.CanChooseRole() && MayOfferChoice);
    }

    public void OnChangeCharacter()
    {
        if (GameStuff.HostPlayer is { } player && player.CanChooseRole())
        {
            UIRoleChoose.IsVisable = true;
        }
    }
}
