/*
 * Initialize takes the special skin from SkinDataMgr, writes its texts and, during a sale, starts
 * the repeating RefreshTime; OnStart then puts the role on the stage. They share _skinData, so
 * Initialize has to come first. Without a special skin that has a data row the field stays null,
 * and the skip and feature buttons do nothing.
 */
namespace Tussle.Client.Lobby.Showcase;

/// <summary>Advertises the featured skin: its name, first bonus, features, the time left of its sale, and the role wearing it.</summary>
[ResourceConfig("UI/Hall/UIHallSpecial")]
public sealed partial class UIHallSpecial : UIMenu<UIHallSpecial>
{
    public Node SkinNode = null!;
    public Text TxtSkinName = null!;
    public Text TxtSkinAttrLab = null!;
    public Text TxtSkinAttr = null!;
    public Text TxtSkinAttrValue = null!;
    public Node[] Btns = [];
    public Text TxtTimeLimit = null!;
    public Button BtnSkip = null!;

    private const float CountdownInterval = 0.25f;

    private Node? _characterObj;
    private SkinData? _skinData;

    /// <summary>The lobby offers the window once a login; logging out clears it.</summary>
    public static bool LoginShowed { get; set; }

    public void OnClickClose() => Close();

    public void RefreshTime()
    {
        // Once the sale is over, or without a skin, the text is hidden and the repeating call that
        // Initialize started is cancelled.
        if (_skinData is not { IsTimeLimitValid: true })
        {
            TxtTimeLimit.Node.SetActive(false);
            CancelCall(RefreshTime);
            return;
        }

        // In the last second the sale still counts as valid but there is no text to show, so the
        // label goes and the button is disabled. The calls go on until the check above ends them.
        if (DescribeTimeLeft(_skinData.RemainTime) is not { } text)
        {
            TxtTimeLimit.Node.SetActive(false);
            BtnSkip.Interactable = false;
            return;
        }

        TxtTimeLimit.Value = text;
    }

    /// <summary>The largest unit, and the next one when it is not zero; null once less than a second is left.</summary>
    public static string? DescribeTimeLeft(TimeSpan left) => TrialClock.SaleRemainText(left, "Spe_RemainTimePrompt");

    public void OnClickSkip()
    {
        if (_skinData is null)
        {
            return;
        }

        // A skin without a time limit can be visited at any time, a limited one while its sale
        // runs. The check is made at the click because the sale may end while the window is open.
        if (!_skinData.IsTimeLimit || _skinData.IsTimeLimitValid)
        {
            FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, _skinData.SkinId]);
        }
        else
        {
            UIPopupTips.ShowLocalized("Spe_Expired", 0, eTipsType.Nothing);
        }
    }

    /// <summary>The role in the preview plays its show again.</summary>
    public void OnClickSkin() => SkinIconList.ReplayShow(_characterObj);

    /// <summary>Feature button <paramref name="num"/>, counted from 1, tells what its feature is.</summary>
    public void OnClickBtn(int num)
    {
        if (Btns.Length == 0 || _skinData?.BaseData is not { } row)
        {
            return;
        }

        // Numbers outside the range go to the nearest button: with three buttons, 1 gives index 0,
        // 0 also gives index 0 and 5 gives index 2.
        int i = Math.Clamp(num - 1, 0, Btns.Length - 1);
        // If the row lists a type more than once, its last entry gives the text; a type that is
        // not listed gives an empty one.
        string content = row.Features.LastOrDefault(feature => feature.Type == i + 1)?.Desc ?? "";
        UIPopupTips.ShowItem(Btns[i], Localization.GetText($"Skin_Spe_{i + 1}"), content, eTipsPos.Right);
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (SkinDataMgr.Instance.SpcSkinData is not { BaseData: { } row } skin)
        {
            return;
        }

        _skinData = skin;
        TxtSkinName.Value = $"{row.Name} ({Localization.GetText($"Role_Skin_Qua_{row.Quality}")})";
        GlobalConfig.Instance.SetSkinNameColor(TxtSkinName, (int)row.Quality);

        (uint Type, uint Value)? bonus = SkinLooks.FirstBonus(skin);
        TxtSkinAttrLab.Node.SetActive(bonus is not null);
        if (bonus is { } first)
        {
            TxtSkinAttr.Value = Localization.GetText($"AttrInc_{first.Type}");
            // A value of 250 reads +2.50%, as this format keeps two decimals.
            TxtSkinAttrValue.Value = SkinLooks.Percent(first.Value, "#0.00");
        }

        for (int i = 0; i < Btns.Length; i++)
        {
            // A row with feature types 1 and 3 shows the first and third buttons and hides the
            // second.
            Btns[i].SetActive(row.Features.Any(feature => feature.Type == i + 1));
        }

        bool isOnSale = skin.IsTimeLimit && skin.IsTimeLimitValid;
        TxtTimeLimit.Node.SetActive(isOnSale);
        if (isOnSale)
        {
            // The delay of 0 fills the label without waiting for an interval; after that it is
            // refreshed four times a second.
            CallRepeating(RefreshTime, 0, CountdownInterval);
        }
    }

    protected override void OnStart()
    {
        if (_skinData is not null)
        {
            Util.CreateRoleObj(ref _characterObj, _skinData.RoleId, _skinData.SkinId, SkinNode, playIdleShow: true);
        }
    }
}
