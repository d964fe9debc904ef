using System.Globalization;

namespace Tussle.Client.Widgets;

/// <summary>The player's diamonds split into bought, free and all, kept current for as long as it exists.</summary>
public sealed partial class UIDiamondIconItem : Component, ITemplateRoot
{
    public Text TxtDiamondBoughtCnt = null!;
    public Text TxtDiamondFree = null!;
    public Text TxtDiamondTotal = null!;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>The values passed are not used: the shown count includes what running awards still hold back.</summary>
    public void RefreshDiamond(long old, long now)
    {
        int shown = Self.DiamondShowValue;
        int free = Self.Diamond.FreeCount;
        TxtDiamondBoughtCnt.Value = Grouped(shown - free);
        TxtDiamondFree.Value = Grouped(free);
        TxtDiamondTotal.Value = Grouped(shown);
    }

    protected override void OnCreate()
    {
        Self.GetAttr(PlayerAttrType.Diamond).ValueChangeDelg += RefreshDiamond;
        RefreshDiamond(0, 0);
    }

    protected override void OnDestroy() => Self.GetAttr(PlayerAttrType.Diamond).ValueChangeDelg -= RefreshDiamond;

    private static string Grouped(int count) => count.ToString("N0", CultureInfo.CurrentCulture);
}
