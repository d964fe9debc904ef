namespace Tussle.Battle.Entities;

/// <summary>The unit of a role that a battle player plays. An AI script takes over whenever no human controls it.</summary>
[ResMeta(typeof(ResPlayerUnit))]
[RequireCom(typeof(ComMovement))]
public class ComPlayerUnit : ComGameUnit
{
    private const float RebirthSeconds = 5;

    private readonly Action<Buff, Entity?, bool> _onAddBuff;

    public ComPlayerUnit()
    {
        _onAddBuff = OnAddBuff;
    }

    public override UnitType UnitType => UnitType.Player;

    /// <summary>The script that drives the unit in place of a human; made on first need.</summary>
    public AiPlayer? AI { get; private set; }

    protected override void OnUnitInitialize(EntityCreateInfo createInfo)
    {
        AI = null;
        Entity.Buff.BuffAddDelg += _onAddBuff;
    }

    protected override void OnUnitUninitialize()
    {
        Entity.Buff.BuffAddDelg -= _onAddBuff;
        if (AI is not null)
        {
            AI.Uninitialize();
            AiScirpt.Recycle(AI);
            AI = null;
        }
    }

    protected override void OnDeath(DeathReason reason, Entity? causer)
    {
        if (Entity.OwnerPlayer is { } player)
        {
            // The killing blow is reported as suffered only after the death, too late to be credited.
            if (reason == DeathReason.Hp && causer?.OwnerPlayer is { } attacker)
            {
                player.RecordBeAttackByPlayer(attacker);
            }

            player.ProcessKda(player, reason);
        }

        base.OnDeath(reason, causer);
    }

    protected override void InitOnBorn()
    {
        base.InitOnBorn();
        Context.OnPlayerUnitBorn(this);

        if (FrameSynchr.CurrentFrame > 0)
        {
            var config = GameConfig.Instance;
            var onBody = ViewPlace.On(Entity, ViewAnchor.Scaled);
            BattleHost.View.ShowEffect(config.RebirthEffect, Entity.SkinId, onBody, RebirthSeconds);
            BattleHost.View.PlaySound(config.RebirthAudio, Entity.SkinId, ViewPlace.On(Entity));
        }
    }

    protected override void OnRevive()
    {
        if (Context.PlayerReviveBuffId != 0)
        {
            Entity.Buff.AddBuff(Context.PlayerReviveBuffId, Entity.SkinId, Entity, 0);
        }
    }

    protected override void AiStart()
    {
        if (AI is null)
        {
            AI = AiScirpt.Alloc(Context.PlayerAiScriptType) as AiPlayer;
            AI?.Initialize(Entity);
        }

        AI?.IsStarted = true;
    }

    /// <summary>A human who takes the role back finds it standing, with auto attack as they had set it.</summary>
    protected override void AiStop()
    {
        AI?.IsStarted = false;
        Entity.WeaponCtrl?.SetAutoAttack(Entity.OwnerPlayer?.WeaponAtkType == WeaponAtkType.Auto, null, 0);
        Move?.StopMove();
    }

    protected override void AiUpdate()
    {
        if (AI is null)
        {
            return;
        }

        var intervalFrames = GameConfig.Instance.AIPlayerConfig.AiFreshItvl.GetVal(Entity.OwnerPlayer?.AiLvl ?? 0);
        if (FrameSynchr.CurrentFrame - LastAiUpdateFrame <= intervalFrames)
        {
            return;
        }

        LastAiUpdateFrame = FrameSynchr.CurrentFrame;
        Entity.WeaponCtrl?.AutoAtkTarget = CurrentAttackTarget;
        AI.Update();
    }

    /// <summary>A harmful buff earns its caster a share in the kill even when it deals no damage.</summary>
    private void OnAddBuff(Buff buff, Entity? source, bool readd)
    {
        if (buff.Res.BuffType == BuffType.Negative && source?.OwnerPlayer is { } attacker)
        {
            Entity.OwnerPlayer?.RecordBeAttackByPlayer(attacker);
        }
    }
}
