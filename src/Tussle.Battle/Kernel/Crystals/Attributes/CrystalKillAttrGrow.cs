namespace Tussle.Battle.Kernel;

/// <summary>When the stacks of a <see cref="CrystalKillAttrGrow"/> are lost.</summary>
public enum AttrResetMode
{
    None,
    Death,
    Revive,
}

/// <summary>The settings of <see cref="CrystalKillAttrGrow"/>.</summary>
public sealed class ResCrystalKillAttrGrow : ResStackingCrystal
{
    /// <summary>With 0 or less there is no cap.</summary>
    public int MaxLvl;
    public int KillInc = 2;
    public int AssInc = 1;
    public AttrResetMode ResetMode = AttrResetMode.Death;

    /// <summary>The icon beside the bearer's bar that shows the stacks.</summary>
    [ResourcePath] public string? LvlEffect;
}

/// <summary>Gains stacks with kills and assists, and keeps them over a change of role or page.</summary>
[ResMeta(typeof(ResCrystalKillAttrGrow))]
public sealed class CrystalKillAttrGrow : StackingCrystal<ResCrystalKillAttrGrow>
{
    private readonly SkillEffect _icon = new();

    protected override void OnAttach()
    {
        if (Bearer.OwnerPlayer is { } player)
        {
            player.KillCallback += OnKill;
            player.AssistCallback += OnAssist;
            player.DeathCallback += OnDeath;
            player.ReviveCallback += OnRevive;
        }

        // The new bearer has none of the change yet.
        var saved = Stacks;
        Stacks = 0;
        GrowTo(saved);
    }

    protected override void OnDetach()
    {
        var saved = Stacks;
        GrowTo(0);
        Stacks = saved;

        if (Bearer.OwnerPlayer is { } player)
        {
            player.KillCallback -= OnKill;
            player.AssistCallback -= OnAssist;
            player.DeathCallback -= OnDeath;
            player.ReviveCallback -= OnRevive;
        }
    }

    private void OnKill(BattlePlayer player, BattlePlayer dead) => GrowTo(Stacks + Math.Max(0, Meta.KillInc));

    private void OnAssist(BattlePlayer player, BattlePlayer dead) => GrowTo(Stacks + Math.Max(0, Meta.AssInc));

    private void OnDeath(BattlePlayer player, BattlePlayer? killer) => ResetOn(AttrResetMode.Death);

    private void OnRevive(BattlePlayer player) => ResetOn(AttrResetMode.Revive);

    private void ResetOn(AttrResetMode occasion)
    {
        if (Meta.ResetMode == occasion)
        {
            GrowTo(0);
        }
    }

    private void GrowTo(int stacks)
    {
        if (!SetLevel(stacks, Meta.MaxLvl))
        {
            return;
        }

        if (Stacks == 0)
        {
            _icon.Release();
            BattleHost.View.RefreshHudIcons(Bearer);
            return;
        }

        _icon.Show(Meta.LvlEffect, 0, ViewPlace.On(Bearer));
        BattleHost.View.ShowCrystalLevel(Bearer, _icon.View, Stacks);
        NotifyTrigger();
    }
}
