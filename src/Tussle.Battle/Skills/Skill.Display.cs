namespace Tussle.Battle.Skills;

// What the button, the aim indicator and the computer players read.
public abstract partial class Skill
{
    /// <summary>Changes whenever the button must be drawn anew.</summary>
    public byte DisplayVersion { get; private set; }

    public virtual DisplayFlag DisplayFlag => Res.DisPlayFlag;

    public virtual string CurrentName => Res.LocalizadName;

    public virtual string CurrentDesc => Res.LocalizadDesc;

    public virtual uint CurrentIconId => Res.BaseId;

    public virtual bool ShowCancelIcon => false;

    /// <summary>Whether the button shows <see cref="EnergyRatio"/>.</summary>
    public virtual bool NeedEnergy => false;

    public virtual long EnergyRatio => 0;

    public virtual SkillInteractionType InteractionType => SkillInteractionType.Foot;

    public virtual long CastHeight => 0;

    public virtual long CastDistance => 0;

    /// <summary>The range that a computer player closes in to before it casts.</summary>
    public virtual long AiCastDistance => CastDistance.FixMul(Res.AiCastDistRatio);

    public virtual long MaxCastDistance => CastDistance;

    public virtual long CastRadius => 0;

    public virtual int CastCount => 1;

    public virtual long CastAngle => 0;

    public virtual long TotalWidth => 0;

    public void IncDisplayVersion() => DisplayVersion++;
}
