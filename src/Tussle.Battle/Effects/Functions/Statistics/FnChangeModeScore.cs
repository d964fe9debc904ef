namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnChangeModeScore"/>.</summary>
public sealed class FnChangeModeScoreMeta
{
    public int Score;
}

/// <summary>Changes the mode score of the target's player.</summary>
[ResMeta(typeof(FnChangeModeScoreMeta))]
public sealed class FnChangeModeScore : Function<FnChangeModeScoreMeta>
{
    protected override bool Exec(FnChangeModeScoreMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var player = target?.OwnerPlayer;
        player?.ChangeModeScore(meta.Score);
        return player is not null;
    }
}
