namespace Tussle.Battle.Entities;

public sealed partial class ComPhysics2D
{
    // Room for the changes that a unit's first knock-back, throw or skill brings, made with the component while the battle
    // loads rather than in mid-battle.
    private const int CategoryChangeRoom = 4;

    private readonly List<LayerChangeInfo> _catergoryChgList = new(CategoryChangeRoom);

    private PhysicsLayer ConfiguredCategory => Meta.CMask | Meta.Category;

    /// <summary>Grants or withdraws layers of the main collider until the same change is reverted. Withdrawals win.</summary>
    public void ModifyCategory(bool add, PhysicsLayer mask)
    {
        _catergoryChgList.Add(new LayerChangeInfo(add, mask));
        RefreshCategory();
    }

    public void RevertCategory(bool add, PhysicsLayer mask)
    {
        if (_catergoryChgList.Remove(new LayerChangeInfo(add, mask)))
        {
            RefreshCategory();
        }
    }

    /// <summary>How often the layers are granted, the settings counting once, less how often they are withdrawn.</summary>
    public int GetCategoryCount(PhysicsLayer mask)
    {
        var count = PhysicsUtility.Check(ConfiguredCategory, mask) ? 1 : 0;
        foreach (var change in _catergoryChgList)
        {
            if (PhysicsUtility.Check(change.Mask, mask))
            {
                count += change.Add ? 1 : -1;
            }
        }

        return count;
    }

    private void RefreshCategory()
    {
        var granted = ConfiguredCategory;
        var withdrawn = PhysicsLayer.None;
        foreach (var change in _catergoryChgList)
        {
            if (change.Add)
            {
                granted |= change.Mask;
            }
            else
            {
                withdrawn |= change.Mask;
            }
        }

        var category = granted & ~withdrawn;
        if (MainCollider is { } collider && collider.Category != (uint)category)
        {
            collider.Category = (uint)category;
            collider.CMask = (uint)(category & Meta.CMask);
            collider.SetDirty();
        }
    }

    private readonly record struct LayerChangeInfo(bool Add, PhysicsLayer Mask);
}
