namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalSkillStoreModify"/>.</summary>
public sealed class ResCrystalSkillStoreModify
{
    public CrystalSkillStoreModifyItem[] Items = [];
}

/// <summary>A factor on the charge from some sources.</summary>
public sealed class CrystalSkillStoreModifyItem
{
    /// <summary>A source's bit is 1 shifted by its <see cref="SkillStoreType"/>.</summary>
    public uint Mask;
    [Fixed] public long Ratio = FixedMath.One;
}

/// <summary>Scales the charge that the bearer's skills gain.</summary>
[ResMeta(typeof(ResCrystalSkillStoreModify))]
public sealed class CrystalSkillStoreModify : Crystal<ResCrystalSkillStoreModify>
{
    protected override void OnAttach() => Bearer.Skill?.StoreModifiers += OnStore;

    protected override void OnDetach() => Bearer.Skill?.StoreModifiers -= OnStore;

    private void OnStore(SkillStoreType type, ref long ratio)
    {
        foreach (var item in Meta.Items)
        {
            if ((item.Mask & (1u << (int)type)) != 0)
            {
                ratio = ratio.FixMul(item.Ratio);
            }
        }
    }
}
