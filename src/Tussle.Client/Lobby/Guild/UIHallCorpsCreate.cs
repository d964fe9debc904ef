using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Guild;

/// <summary>Founds a guild: its name, description, join level and logo, for the price that the game asks.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorpsCreate")]
public sealed partial class UIHallCorpsCreate : UIMenu<UIHallCorpsCreate>
{
    public InputField IptName = null!;
    public InputField IptDesc = null!;
    public CorpsLvlLimitEditor LvlLimit = null!;
    public CorpsLogoEditor Logo = null!;
    public Button BtnCreate = null!;
    public PriceTag TxtCost = null!;

    private static CorpsManager Corps => CorpsManager.Instance;

    private static CommonInfo Common => ResManager.Instance.CommonCfgInfo;

    public uint LogoId => Logo.LogoId;

    public void RefreshLvlLimit() => LvlLimit.RefreshLvlLimit();

    public void RefreshLogo() => Logo.RefreshLogo();

    /// <summary>
    /// The button greys while the name is missing or made of digits, while the description is missing, and while the
    /// price cannot be paid. The press checks the fields again and names the one that is wanting.
    /// </summary>
    public void RefreshCreateButton()
    {
        string name = IptName.Text;
        BtnCreate.Interactable = !IsBlank(name)
            && !Util.IsDigital(name)
            && !IsBlank(IptDesc.Text)
            && AwardConsumeHandler.CheckCanConsume(Common.CorpsConsumes, showTips: false);
    }

    public void OnNameValueChange(string text)
    {
    }

    public void OnDescValueChange(string text)
    {
    }

    public void OnClickCreateCorps()
    {
        string name = IptName.Text;
        string desc = IptDesc.Text;
        if (Util.IsExistBadWords(name) || Util.IsExistBadWords(desc))
        {
            UIPopupTips.ShowLocalized("ErrorCode_19");
            IptDesc.Text = "";
            IptName.Text = "";
        }
        else if (IsBlank(name))
        {
            SayBy(IptName, "Corps_NameEmpty");
        }
        else if (Util.IsDigital(name))
        {
            SayBy(IptName, "Corps_NameDigital");
        }
        else if (IsBlank(desc))
        {
            SayBy(IptDesc, "Corps_DescEmpty");
        }
        else
        {
            Corps.ReqCreateCorps(name, desc, LvlLimit.Limit, LogoId);
        }
    }

    /// <summary>A field of spaces alone shows blank, and the server takes such a name for none.</summary>
    private static bool IsBlank(string text) => string.IsNullOrWhiteSpace(text);

    /// <summary>Why the press founds nothing stands over the field that is wanting.</summary>
    private static void SayBy(InputField field, string key) =>
        UIPopupTips.ShowItem(field.Node, Localization.GetText(key), eTipsPos.Above, UIPopupTips.BubbleWidth);

    /// <summary>Once the guild exists, the guild screen replaces this popup.</summary>
    public void OnCorpsUpdate()
    {
        if (Corps.IsInCorps)
        {
            HallCorpsState.Enter();
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        Corps.UpdateCallback += OnCorpsUpdate;
        Logo.BuildSwatches();
        LvlLimit.Limit = Corps.OpenLevel;
        RefreshLvlLimit();
        Logo.Randomize();
        RefreshLogo();
        Consume? cost = Common.CorpsConsumes.FirstOrDefault();
        TxtCost.Show(cost?.Type ?? ITEMTYPE.Diamond, cost?.Para.FirstOrDefault() ?? 0);
        RefreshCreateButton();
    }

    protected override void Uninitialize()
    {
        Corps.UpdateCallback -= OnCorpsUpdate;
        base.Uninitialize();
    }

    protected override void OnUpdate() => RefreshCreateButton();
}
