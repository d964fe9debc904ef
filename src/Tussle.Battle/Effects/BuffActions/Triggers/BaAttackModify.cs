namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaAttackModify"/>.</summary>
public sealed class BaAttackModifyMeta : AttackModifyMeta
{
    /// <summary>Only every this many qualifying attacks is one rewritten.</summary>
    public int LoopCnt = 1;
}

/// <summary>Rewrites the attacks of the bearer and of its bullets.</summary>
[ResMeta(typeof(BaAttackModifyMeta))]
public sealed class BaAttackModify : BuffAction<BaAttackModifyMeta>
{
    private readonly ComGameUnit.AttackModifier _onAttack;
    private int _loopIdx;

    public BaAttackModify()
    {
        _onAttack = OnAttack;
    }

    public override void OnStart()
    {
        _loopIdx = 0;
        Owner.Unit?.AttackModifiers += _onAttack;
    }

    public override void OnStop() => Owner.Unit?.AttackModifiers -= _onAttack;

    private void OnAttack(ComGameUnit target, ref AttackInfo info)
    {
        if (!IsBound || !Meta.Qualifies(info.AtkType, Context, info.Attacker, target.Entity))
        {
            return;
        }

        _loopIdx++;
        if (_loopIdx == Meta.LoopCnt)
        {
            _loopIdx = 0;
            Meta.Modify(ref info);
        }
    }
}
