/*
 * Shows one day of the week calendar: Init fills in the day number, award and award type, then
 * RefreshState dresses the item by the day's state. The sprites and colours come from fields set
 * in BuildLayout.
 */
using System.Globalization;
using Tussle.Data.LoginAwards;

namespace Tussle.Client.Lobby.Activities;

/// <summary>One day of the week's login calendar, dressed by whether it is claimed, claimable or still ahead.</summary>
public sealed partial class UIWLAItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite SprBgNormal = null!;
    public Sprite SprBgCan = null!;
    public Sprite SprBgGot = null!;
    public Image ImgTitleBg = null!;
    public Sprite SprTBgCan = null!;
    public Sprite SprTBgOther = null!;
    public Text TxtTitle = null!;
    public Color[] ColTitles = [];
    public Color[] ColTitleOuts = [];
    public UIAwardItem AwdItem = null!;
    public Color[] ColCnts = [];
    public Color[] ColCntOuts = [];
    public Text TxtType = null!;
    public Image ImgTypeBg = null!;
    public Sprite[] SprTBgs = [];
    public Node ObjGot = null!;

    private WeekLoginAwardDataCell? _data;

    public WeekLoginAwardDataCell? Data => _data;

    public void Init(WeekLoginAwardDataCell? wladc)
    {
        if (wladc is null)
        {
            return;
        }

        // Stored before RefreshState is called below, which reads the state from this field and
        // returns at once while it is null.
        _data = wladc;
        TxtTitle.Value = Localization.GetText("WLA_Days", wladc.Days);
        if (wladc.Awd is { } award)
        {
            AwdItem.InitAward(award, OnClickAward, false);
            TxtType.Value = Localization.GetText("WLA_AwdType_" + ((int)award.Type).ToString(CultureInfo.InvariantCulture));
        }

        RefreshState();
    }

    /// <summary>
    /// The state selects two sprites and three indexes, for the title colours, the amount colours
    /// and the type plate. CanGet gives 1, 1, 1 and IsGot 0, 0, 0; any other state gives 0, 2, 2,
    /// so the title arrays need two entries and the amount and type arrays three. This class does
    /// not subscribe to the cell, so a later change shows only after another call.
    /// </summary>
    public void RefreshState()
    {
        if (_data is not { } day)
        {
            return;
        }

        (Sprite back, Sprite titleBack, int title, int count, int type) = day.State switch
        {
            eCLAwardState.CanGet => (SprBgCan, SprTBgCan, 1, 1, 1),
            eCLAwardState.IsGot => (SprBgGot, SprTBgOther, 0, 0, 0),
            _ => (SprBgNormal, SprTBgOther, 0, 2, 2),
        };
        ImgBg.Sprite = back;
        ImgTitleBg.Sprite = titleBack;
        Paint(TxtTitle, ColTitles[title], ColTitleOuts[title]);
        Paint(AwdItem.CntTxt, ColCnts[count], ColCntOuts[count]);
        ImgTypeBg.Sprite = SprTBgs[type];
        ObjGot.SetActive(day.State == eCLAwardState.IsGot);
    }

    public void OnClickAward(UIAwardItem item, Award awd)
    {
        if (item.IsAlive() && awd is not null)
        {
            UIPopupTips.ShowItem(item.Icon.Node, awd, false);
        }
    }

    /// <summary>
    /// Accepts null because an award item may have no amount text, and sets the outline only where
    /// the text carries a Shadow.
    /// </summary>
    private static void Paint(Text? text, Color face, Color outline)
    {
        if (text is null)
        {
            return;
        }

        text.Color = face;
        text.GetComponent<Shadow>()?.EffectColor = outline;
    }
}
