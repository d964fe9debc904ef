using Tussle.Client.Lobby.Awards;
using Tussle.Data.Awards;
using Tussle.Data.Player;

namespace Tussle.Client.Tests.Lobby.Awards;

/// <summary>The base of the tests of the award popups: a logged-in player, the pools, and builders of awards.</summary>
public abstract class AwardPopupTest : WindowTest
{
    protected AwardPopupTest()
    {
        GameObjectPoolMgr.CreateInstance();
    }

    protected static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    protected static long Money => Self.GetAttrValue(PlayerAttrType.Money);

    protected static Award Award(ITEMTYPE type, params int[] para) => new() { Type = type, Para = { para } };

    protected static Award FromChest(uint boxId, ITEMTYPE type, params int[] para)
    {
        Award award = Award(type, para);
        award.BoxId = boxId;
        return award;
    }

    protected static List<AwardConsumeHandler.AppendAward> Applied(params Award[] awards) => AwardConsumeHandler.AddAward(awards);

    /// <summary>Presses the award popup's continue button until the popup is gone.</summary>
    protected void ContinueThroughPopup()
    {
        for (int presses = 0; UIPopupAward.HasInstance && presses < 20; presses++)
        {
            StepUntil(() => UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
            Click(UIPopupAward.Instance.BtnOk);
        }

        Assert.False(UIPopupAward.HasInstance);
    }
}
