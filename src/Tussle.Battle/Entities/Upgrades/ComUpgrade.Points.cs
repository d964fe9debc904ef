namespace Tussle.Battle.Entities;

// Attribute points. Spent points stay spent when the level falls.
public partial class ComUpgrade
{
    private AttrUpgradeInfo[] _attrs = [];
    private int _sumAttrLevel;

    /// <summary>Raised after a point was spent.</summary>
    public event Action<Entity, AttrType>? AttrUpgradeCallback;

    public int AttrMaxLevel => UpgradeMeta.AttrMaxLevel;

    /// <summary>Negative when the level has fallen below what was spent.</summary>
    public int LeftAttrPoint => Math.Min(_level - 1, AttrMaxLevel * _attrs.Length) - _sumAttrLevel;

    public IEnumerable<AttrType> GetAttrList() => _attrs.Select(info => info.AttrType);

    public int GetAttrUpgradeTypeCount() => UpgradeMeta.AttrUpgradeList.Length;

    public MetaAttrUpgrade? GetAttrUpgradeInfoByIndex(int index) => UpgradeMeta.AttrUpgradeList.ElementAtOrDefault(index);

    public int GetAttrLevel(AttrType attrType) => IndexOf(attrType) is var index and >= 0 ? _attrs[index].Level : 0;

    public bool CanUpgradeAttr() => LeftAttrPoint > 0;

    public bool CanUpgradeAttr(AttrType attrType) =>
        _sumAttrLevel < _level - 1 && IndexOf(attrType) >= 0 && GetAttrLevel(attrType) < AttrMaxLevel;

    /// <summary>Spends a point on the attribute, and tells whether it could.</summary>
    public bool UpgradeAttr(AttrType attrType)
    {
        if (!CanUpgradeAttr(attrType))
        {
            return false;
        }

        ref var info = ref _attrs[IndexOf(attrType)];
        info.Level++;
        _sumAttrLevel++;
        OnChangeAttrLevel(ref info, info.Level - 1, info.Level);
        AttrUpgradeCallback?.Invoke(Entity, attrType);
        return true;
    }

    /// <summary>Any attribute that takes another point; <see cref="AttrType.None"/> when none does.</summary>
    public AttrType GetRandomUpgradeAttrType()
    {
        var open = 0;
        foreach (var info in _attrs)
        {
            if (info.Level < AttrMaxLevel)
            {
                open++;
            }
        }

        if (open == 0)
        {
            return AttrType.None;
        }

        // The drawn one among those that take another point, in list order.
        var pick = Context.Random.NextInt(open);
        foreach (var info in _attrs)
        {
            if (info.Level >= AttrMaxLevel)
            {
                continue;
            }

            if (pick == 0)
            {
                return info.AttrType;
            }

            pick--;
        }

        return AttrType.None;
    }

    /// <summary>Spends all points at random.</summary>
    public void RandomUpgradeAttrToMaxLevel()
    {
        while (_sumAttrLevel < MaxLevel - 1)
        {
            if (!UpgradeAttr(GetRandomUpgradeAttrType()))
            {
                return;
            }
        }
    }

    protected virtual void OnChangeAttrLevel(ref AttrUpgradeInfo info, int oldLevel, int newLevel) =>
        Entity.Attr.ChangeAttr(info.AttrType, AttrParam.Base, info.EachUpdateValue * (newLevel - oldLevel), Entity);

    // The base values are read now, so whatever sets them comes earlier in the component list.
    private void InitAttrPoints()
    {
        var upgrades = UpgradeMeta.AttrUpgradeList;
        Array.Resize(ref _attrs, upgrades.Length);
        for (var i = 0; i < upgrades.Length; i++)
        {
            var baseValue = Entity.Attr.GetAttrParamValue(upgrades[i].AttrType, AttrParam.Base);
            var step = baseValue.FixMul(upgrades[i].IncRatio);
            _attrs[i] = new AttrUpgradeInfo { AttrType = upgrades[i].AttrType, EachUpdateValue = step };
        }

        _sumAttrLevel = 0;
        AttrUpgradeCallback = null;
    }

    private void TakeBackAttrPoints()
    {
        foreach (ref var info in _attrs.AsSpan())
        {
            if (info.Level is var spent and not 0)
            {
                info.Level = 0;
                OnChangeAttrLevel(ref info, spent, 0);
            }
        }

        _sumAttrLevel = 0;
    }

    private int IndexOf(AttrType attrType)
    {
        for (var i = 0; i < _attrs.Length; i++)
        {
            if (_attrs[i].AttrType == attrType)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>An attribute that takes points: what each adds to its base value, and how many it has.</summary>
    public struct AttrUpgradeInfo
    {
        public AttrType AttrType;
        public long EachUpdateValue;
        public int Level;
    }
}
