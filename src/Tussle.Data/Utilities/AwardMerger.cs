/*
 * Folds awards, handed to Add one by one in their given order, into the Merged list. Summable
 * kinds and portraits go through FindEarlierOrKeep, which lists the first award of a key and
 * returns it for later ones. The listed object is the caller's own, so merging changes its Para.
 * Order matters, because a flag carries over from one award to the next.
 */
using Msg;

namespace Tussle.Data.Utilities;

/// <summary>The state of one <see cref="Util.MergeAwards"/> call.</summary>
internal sealed class AwardMerger
{
    private readonly Dictionary<(uint BoxId, ITEMTYPE Type, int ItemId), Award> _kept = [];

    // The server follows an item that the player already owns with the gold or diamonds that it was turned into.
    private bool _followsConvertedItem;

    public List<Award> Merged { get; } = [];

    public void Add(Award award)
    {
        if (award.BoxId != 0)
        {
            AddFromChest(award);
            _followsConvertedItem = false;
            return;
        }

        switch (award.Type)
        {
            // Must stand before the summing case. The flag stays set, so further gold or diamonds
            // directly after are also listed separately.
            case ITEMTYPE.Money or ITEMTYPE.Diamond when _followsConvertedItem:
                Merged.Add(award);
                break;
            case ITEMTYPE.Money or ITEMTYPE.Diamond or ITEMTYPE.SkinPiece or ITEMTYPE.Ticket:
            case ITEMTYPE.SoulStone or ITEMTYPE.SoulCrystal or ITEMTYPE.Crystal:
                Sum(award);
                _followsConvertedItem = false;
                break;
            case ITEMTYPE.Role or ITEMTYPE.Skin or ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin or ITEMTYPE.Expression:
                Merged.Add(award);
                // Two parameters mark the item as converted.
                _followsConvertedItem = award.Para.Count == 2;
                break;
            case ITEMTYPE.Box:
                Merged.Add(award);
                _followsConvertedItem = false;
                break;
            case ITEMTYPE.HeadPic when award.Para.Count > 0:
                AddPortrait(award);
                break;
            default:
                Merged.Add(award);
                break;
        }
    }

    private void AddFromChest(Award award)
    {
        if (award.Type is ITEMTYPE.Money or ITEMTYPE.Crystal)
        {
            Sum(award);
        }
        else
        {
            Merged.Add(award);
        }
    }

    private void Sum(Award award)
    {
        bool isRune = award.Type == ITEMTYPE.Crystal;
        // A rune has its id first and its amount second, so [7, 2] and [7, 3] become [7, 5], while
        // [8, 1] stays separate. Other kinds have the amount first: [100] and [50] become [150].
        int amountIndex = isRune ? 1 : 0;
        if (award.Para.Count <= amountIndex)
        {
            Merged.Add(award);
        }
        else if (FindEarlierOrKeep(award, isRune ? award.Para[0] : 0) is { } earlier)
        {
            earlier.Para[amountIndex] += award.Para[amountIndex];
        }
    }

    private void AddPortrait(Award award)
    {
        // The lookup comes first because it also lists a new portrait. A repeated one adds no
        // entry; it only passes on its second parameter when both have one.
        if (FindEarlierOrKeep(award, award.Para[0]) is { Para.Count: 2 } earlier && award.Para.Count == 2)
        {
            earlier.Para[1] = award.Para[1];
        }
    }

    private Award? FindEarlierOrKeep(Award award, int itemId)
    {
        if (_kept.TryGetValue((award.BoxId, award.Type, itemId), out Award? earlier))
        {
            return earlier;
        }

        _kept.Add((award.BoxId, award.Type, itemId), award);
        Merged.Add(award);
        return null;
    }
}
