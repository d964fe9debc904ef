namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalKillAssistFunction"/>.</summary>
public sealed class ResCrystalKillAssistFunction
{
    public bool Kill = true;
    public bool Assist = true;
    public FunctionRes[]? Fn;
}

/// <summary>Runs functions on the role of a player whom the bearer killed, or helped to kill.</summary>
[ResMeta(typeof(ResCrystalKillAssistFunction))]
public sealed class CrystalKillAssistFunction : Crystal<ResCrystalKillAssistFunction>
{
    protected override void OnAttach()
    {
        if (Meta.Kill)
        {
            Bearer.OwnerPlayer?.KillCallback += OnCredit;
        }

        if (Meta.Assist)
        {
            Bearer.OwnerPlayer?.AssistCallback += OnCredit;
        }
    }

    protected override void OnDetach()
    {
        Bearer.OwnerPlayer?.KillCallback -= OnCredit;
        Bearer.OwnerPlayer?.AssistCallback -= OnCredit;
    }

    private void OnCredit(BattlePlayer player, BattlePlayer dead)
    {
        RunFunctions(Meta.Fn, dead.RoleEntity);
        NotifyTrigger();
    }
}
