namespace Tussle.Battle.Kernel;

public partial interface IBattleView
{
    /// <summary>A player calls out to the team.</summary>
    void ShowSignal(BattleSignal signal);

    /// <summary>Shows an expression over the entity and plays its sound there, if the camera sees the entity.</summary>
    void ShowExpression(Entity entity, int id, string soundPath);

    /// <summary>Shows a localised tip, if the player is the local one.</summary>
    void ShowPlayerTip(BattlePlayer player, string textKey);

    /// <summary>
    /// The battle did not take a player's change of role: it no longer lets the player change, or the role is not to be had.
    /// A change sent a moment earlier is still on its way, so only this tells whether it was played.
    /// </summary>
    void RefuseRoleChange(BattlePlayer player, uint roleId);
}

public partial class HeadlessBattleView
{
    public virtual void ShowSignal(BattleSignal signal) { }

    public virtual void ShowExpression(Entity entity, int id, string soundPath) { }

    public virtual void ShowPlayerTip(BattlePlayer player, string textKey) { }

    public virtual void RefuseRoleChange(BattlePlayer player, uint roleId) { }
}
