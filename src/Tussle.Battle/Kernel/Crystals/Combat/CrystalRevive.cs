/*
 * Registers itself as the bearer unit's GoDieProcessor while attached, and there answers whether a
 * death may go ahead. A death that comes while the crystal is ready is refused: BeginRevival
 * leaves the bearer at 1 HP with its physics disabled, and starts both the cooldown and the delay.
 * UpdateFrame counts the two down side by side, ends the delay through EndRevival, and shows the
 * ready effect again once the cooldown is over.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalRevive"/>.</summary>
public sealed class ResCrystalRevive
{
    public int CdMs = 60000;

    /// <summary>The time between the prevented death and the revival.</summary>
    public int DelayMs = 2000;

    /// <summary>Shown while the crystal is ready.</summary>
    [ResourcePath] public string? ValidEffect;

    /// <summary>Held during the delay.</summary>
    [ResId(typeof(BuffRes))] public uint BuffId;
    [Fixed] public long HpRatio = FixedMath.One / 10;
}

/// <summary>Prevents one death in each cooldown, and revives the bearer where it stands.</summary>
[ResMeta(typeof(ResCrystalRevive))]
public sealed class CrystalRevive : CooldownCrystal<ResCrystalRevive>, IUnitGieProcessor
{
    private const long LeastHp = 1;
    private const float RebirthSeconds = 5;

    private readonly SkillEffect _validEffect = new();
    private int _triggerLeftTimeMs;

    protected override int CdMs => Meta.CdMs;

    public bool ProcessGoDie(Entity? causer)
    {
        // The cooldown is already running during the delay, so this test must come first or a
        // second death in the delay would go ahead.
        if (_triggerLeftTimeMs > 0)
        {
            return false;
        }

        if (CdLeftMs > 0)
        {
            return true;
        }

        BeginRevival();
        return false;
    }

    public override void UpdateFrame()
    {
        if (Entity is null)
        {
            return;
        }

        if (CdLeftMs > 0 && CountDown())
        {
            _validEffect.Show(Meta.ValidEffect, 0, Chest);
        }

        if (_triggerLeftTimeMs > 0)
        {
            _triggerLeftTimeMs -= MsPerFrame;
            if (_triggerLeftTimeMs <= 0)
            {
                EndRevival();
            }
        }
    }

    protected override void Warmup(ResCrystalRevive meta, uint skinId) => Warmupper.WarmupArtRes(meta.ValidEffect, skinId);

    protected override void OnAttach()
    {
        // The cooldown is kept across a change of bearer and stands still while detached, so the
        // crystal may not be ready here.
        if (CdLeftMs < 1)
        {
            _validEffect.Show(Meta.ValidEffect, 0, Chest);
        }

        _triggerLeftTimeMs = 0;
        Bearer.Unit?.GoDieProcessor = this;
    }

    protected override void OnDetach()
    {
        _validEffect.Release();
        // Detaching in mid-delay completes the revival at once, while Bearer is still set;
        // otherwise the buff and the disabled physics would stay behind.
        if (_triggerLeftTimeMs > 0)
        {
            EndRevival();
        }

        Bearer.Unit?.GoDieProcessor = null;
    }

    private void BeginRevival()
    {
        _validEffect.Release();
        // At least 1, because UpdateFrame shows the ready effect again only after counting down
        // from a positive value.
        CdLeftMs = Math.Max(1, Meta.CdMs);
        // At least 1, so that a delay of 0 still reaches EndRevival on the next update.
        _triggerLeftTimeMs = Math.Max(1, Meta.DelayMs);

        Bearer.Unit!.HpAttr.SetBaseValue(LeastHp, Bearer);
        Bearer.Buff.ClearRemovableBuffs();
        // Given after the clearing, so that it is not cleared as well.
        GiveBuff(Meta.BuffId, Bearer);
        Bearer.Physics2D?.AddDisable();
        Bearer.GetComponent<ComCarryPackage>()?.Drop();
        Bearer.GetComponent<ComPropPackage>()?.DropAllProps();

        for (var i = 0; i < Bearer.Skill?.Skills.Count; i++)
        {
            Bearer.Skill.Skills[i].Break();
        }
    }

    private void EndRevival()
    {
        _triggerLeftTimeMs = 0;
        Bearer.Buff.RemoveBuff(Meta.BuffId, Bearer);
        Bearer.Physics2D?.RemoveDisable();

        var hp = Bearer.Unit!.HpAttr;
        // With a maximum of 5000, a ratio of a tenth and a recovery factor of one, the bearer
        // returns with about 500 HP.
        hp.SetBaseValue(hp.MaxValue.FixMul(Meta.HpRatio).FixMul(Bearer.Attr.GetAttrValue(AttrType.HpRecoverRatio)));

        var config = GameConfig.Instance;
        BattleHost.View.ShowEffect(config.RebirthEffect, Bearer.SkinId, ViewPlace.On(Bearer, ViewAnchor.Scaled), RebirthSeconds);
        BattleHost.View.PlaySound(config.RebirthAudio, Bearer.SkinId, ViewPlace.On(Bearer));
    }
}
