namespace Tussle.Battle.Kernel;

/// <summary>One choice of a weighted draw.</summary>
public abstract class WeightedChoice
{
    public int Weight = 100;

    protected abstract uint ChoiceId { get; }

    /// <summary>Draws an id by weight; 0, without a draw, when no choice has any.</summary>
    public static uint GetRandId(IReadOnlyList<WeightedChoice> idWeights, IRandom rand)
    {
        var sum = 0;
        for (var i = 0; i < idWeights.Count; i++)
        {
            sum += idWeights[i].Weight;
        }

        var left = rand.NextInt(sum);
        for (var i = 0; i < idWeights.Count; i++)
        {
            left -= idWeights[i].Weight;
            if (left < 0)
            {
                return idWeights[i].ChoiceId;
            }
        }

        return 0;
    }
}

/// <summary>A weighted id of any kind.</summary>
public sealed class IdWeight : WeightedChoice
{
    public uint Id;

    protected override uint ChoiceId => Id;
}

/// <summary>A weighted entity kind.</summary>
public sealed class EntityIdWeight : WeightedChoice
{
    [ResId(typeof(EntityRes))] public uint Id;

    protected override uint ChoiceId => Id;
}

/// <summary>The choices of one draw.</summary>
public sealed class IdWeightGroup
{
    public IdWeight[] Ents = [];
}

/// <summary>The entity kinds of one draw.</summary>
public sealed class EntityIdWeightGroup
{
    public EntityIdWeight[] Ents = [];
}
