namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnUIEventTips"/>.</summary>
public sealed class FnUIEventTipsMeta
{
    /// <summary>The entity whose player the text names as {0}; with none, the text is neutral.</summary>
    public EntitySelection Player = EntitySelection.Target;

    [TextKey] public string? Content;
    public float Time = 4;
}

/// <summary>Flies a text across the battle screen.</summary>
[ResMeta(typeof(FnUIEventTipsMeta))]
public sealed class FnUIEventTips : Function<FnUIEventTipsMeta>
{
    protected override bool Exec(FnUIEventTipsMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var player = meta.Player.GetEntity(executor, target)?.OwnerPlayer;
        if (player is null && meta.Player != EntitySelection.None)
        {
            return false;
        }

        BattleHost.View.ShowEventTip(meta.Content, player, meta.Time);
        return true;
    }
}
