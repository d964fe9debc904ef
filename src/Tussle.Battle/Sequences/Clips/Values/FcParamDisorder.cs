/*
 * Shuffles Cnt slots from StartIdx on, within the slots of the kind that Type selects; one generic
 * method serves all five kinds and draws from the context's random generator.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The kinds of blackboard slot.</summary>
public enum FsParamType
{
    Long,
    Vector,
    Entity,
    GameObject,
    Object,
}

/// <summary>The settings of <see cref="FcParamDisorder"/>.</summary>
public sealed class FcParamDisorderMeta : FunctionClipTickMeta
{
    public FsParamType Type;
    public FsParamIndex StartIdx = FsParamIndex.Param0;
    public FsIntParam Cnt = new() { Int = 1 };
}

/// <summary>Shuffles a run of slots by swapping each with a random one of the whole run.</summary>
[FunctionClipDesc("Values", "Param disorder")]
[ResMeta(typeof(FcParamDisorderMeta))]
public sealed class FcParamDisorder : FunctionClipTick<FcParamDisorder, FcParamDisorderMeta>
{
    protected override void OnTick()
    {
        switch (Meta.Type)
        {
            case FsParamType.Long:
                Shuffle(Param.LongParams);
                break;
            case FsParamType.Vector:
                Shuffle(Param.VecParams);
                break;
            case FsParamType.Entity:
                Shuffle(Param.EntityParams);
                break;
            case FsParamType.GameObject:
                Shuffle(Param.GoParams);
                break;
            case FsParamType.Object:
                Shuffle(Param.ObjParams);
                break;
        }
    }

    private void Shuffle<T>(FsSlots<T?> slots)
    {
        var first = (int)Meta.StartIdx;
        var count = Meta.Cnt.GetInt(Param);
        // A count of 0 or less leaves the slots alone and draws nothing.
        for (var i = 0; i < count; i++)
        {
            // Draws once per slot, even if the draw names the slot itself, so the number of draws
            // depends on the count alone. With first = 2, count = 3 and i = 0, a draw of 2 swaps
            // slots 2 and 4.
            var other = Context.Random.NextInt(count);
            if (other != i)
            {
                // Read out first, because the next line overwrites this slot.
                var held = slots.Get(first + i, default);
                slots.Set(first + i, slots.Get(first + other, default));
                slots.Set(first + other, held);
            }
        }
    }
}
