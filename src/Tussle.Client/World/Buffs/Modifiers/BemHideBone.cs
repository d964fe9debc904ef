namespace Tussle.Client.World;

/// <summary>Hides what is drawn on a bone of the character.</summary>
public sealed class BemHideBone : BuffEffectModifier
{
    public string? BoneName { get; set; }

    protected override void OnInitialize() => Cache.Csc?.SetBoneSlotsVisable(BoneName, visable: false);

    protected override void OnUninitialize() => Cache.Csc?.SetBoneSlotsVisable(BoneName, visable: true);
}
