/*
 * Offers a skin gift for gold, diamonds or skin pieces, each click handler passing its currency to
 * the inherited Buy, and shows the skin as a figure. BuildPreview creates the figure under
 * RoleNode and ClearPreview destroys it.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Mall;

/// <summary>A tombstone or creature skin sold as a shop gift, shown as a figure, with a button per currency.</summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmTombstonePlumling")]
public sealed partial class UIHallShopConfirmTombstonePlumling : UIHallShopConfirmCosmetic
{
    [NotCloned]
    private Node? _rsCharObj;

    public Node? Figure => _rsCharObj;

    public void OnClickBuyTCGold() => Buy(ITEMTYPE.Money);

    public void OnClickBuyTCDiamond() => Buy(ITEMTYPE.Diamond);

    public void OnClickBuyTCSkinChip() => Buy(ITEMTYPE.SkinPiece);

    protected override void ClearPreview()
    {
        Utility.DestroyImmediate(_rsCharObj);
        _rsCharObj = null;
    }

    protected override IEnumerator BuildPreview()
    {
        yield return null;
        // The skin id is the first parameter of the gift's first award; a null gift, no awards or
        // no parameters end the preview without a figure.
        if (Gift is not MallGiftDataBase { Awards: [{ Para: [int skinId, ..] } first, ..] })
        {
            yield break;
        }

        if (first.Type == ITEMTYPE.PlumlingSkin)
        {
            Util.CreatePlumlingObj(ref _rsCharObj, (uint)skinId, RoleNode);
        }
        else if (first.Type == ITEMTYPE.GravestoneSkin)
        {
            Util.CreateGraveObj(ref _rsCharObj, (uint)skinId, RoleNode);
        }
    }
}
