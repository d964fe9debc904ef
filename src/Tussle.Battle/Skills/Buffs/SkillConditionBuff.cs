namespace Tussle.Battle.Skills;

/// <summary>For each of several conditions, keeps one buff on the owner while it holds and another while it does not.</summary>
[ResMeta(typeof(SkillConditionBuffMeta))]
public sealed class SkillConditionBuff : Skill<SkillConditionBuffMeta>
{
    // Room for the conditions of any shipped skill, made with the pooled skill while a battle loads rather than at its first
    // set-up in mid-battle.
    private const int FirstRoom = 4;

    private readonly List<bool> _holds = new(FirstRoom);

    public override CastType CastType => CastType.None;

    protected override void Warmup(SkillConditionBuffMeta meta, uint skinId)
    {
        foreach (var item in meta.Items)
        {
            Warmupper.WarmupBuff(item.TBuffId, skinId);
            Warmupper.WarmupBuff(item.FBuffId, skinId);
        }
    }

    protected override void OnInitialize()
    {
        _holds.Clear();
        for (var i = 0; i < Meta.Items.Length; i++)
        {
            _holds.Add(Test(i));
            GiveBuff(CurrentBuff(i), Entity);
        }
    }

    protected override void OnUninitialize()
    {
        for (var i = 0; i < _holds.Count; i++)
        {
            TakeBuff(CurrentBuff(i), Entity);
        }
    }

    protected override void UpdateReady()
    {
        for (var i = 0; i < _holds.Count; i++)
        {
            if (Test(i) != _holds[i])
            {
                TakeBuff(CurrentBuff(i), Entity);
                _holds[i] = !_holds[i];
                GiveBuff(CurrentBuff(i), Entity);
            }
        }
    }

    private bool Test(int index) => TargetFilter.Check(Meta.Items[index].Filter, Context, Entity, Entity);

    private uint CurrentBuff(int index) => _holds[index] ? Meta.Items[index].TBuffId : Meta.Items[index].FBuffId;
}

/// <summary>The settings of <see cref="SkillConditionBuff"/>.</summary>
public sealed class SkillConditionBuffMeta
{
    public SkillConditionBuffItem[] Items = [];
}

/// <summary>A condition on the owner, with the buffs for when it is true and when it is false.</summary>
public sealed class SkillConditionBuffItem
{
    public TargetFilterRes[]? Filter;
    [ResId(typeof(BuffRes))] public uint TBuffId;
    [ResId(typeof(BuffRes))] public uint FBuffId;
}
