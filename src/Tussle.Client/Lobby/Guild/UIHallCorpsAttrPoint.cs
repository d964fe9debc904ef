using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Guild;

/// <summary>The guild's attribute points: what each attribute holds, and for an officer with the right, a plan to save or a reset.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorpsAttrPoint")]
public sealed partial class UIHallCorpsAttrPoint : UIMenu<UIHallCorpsAttrPoint>
{
    public Text TxtLvl = null!;
    public Text TxtPointsLeft = null!;
    public UICorpsAttrPointItem[] AttrItems = [];
    public Text TxtResetCost = null!;

    /// <summary>The reset's price and its caption, shown with the reset button to those who may reset.</summary>
    public Node ObjResetCost = null!;
    public Button BtnReset = null!;
    public Button BtnSave = null!;

    /// <summary>
    /// Said in the controls' place to a member without the right: the points and their count stood there with nothing to press
    /// and nothing saying why.
    /// </summary>
    public Text TxtCaptainOnly = null!;

    private uint[]? _curAttrs;

    private static CorpsManager Corps => CorpsManager.Instance;

    private static CorpsInfo? Guild => Corps.SelfCorpsInfo;

    /// <summary>The rows in use: one an attribute, as far as the template has rows.</summary>
    private int RowCount => Math.Min(Guild?.Attrs.Length ?? 0, AttrItems.Length);

    /// <summary>
    /// Called by the guild manager whenever the guild's record changes. It hides the engine's per-frame <c>OnUpdate</c>,
    /// which the page does not use; its per-frame work is in <c>OnLateUpdate</c>.
    /// </summary>
    public new void OnUpdate() => Refresh();

    /// <summary>New attributes from the server replace the rows' points and drop the plan; other updates keep it.</summary>
    public void Refresh()
    {
        if (Guild is not { } guild)
        {
            return;
        }

        TxtLvl.Value = guild.Lvl.ToString();
        TxtResetCost.Value = Kit.Figure(ResetCost());
        if (_curAttrs is null || !_curAttrs.SequenceEqual(guild.Attrs))
        {
            _curAttrs = [.. guild.Attrs];
            for (int i = 0; i < RowCount; i++)
            {
                UICorpsAttrPointItem row = AttrItems[i];
                row.Index = i;
                row.OldPoints = guild.Attrs[i];
                row.AddPoints = 0;
                row.EnableLevelUp = true;
            }
        }

        RefreshAttrState();
    }

    public void RefreshAttrState()
    {
        if (Guild is not { } guild)
        {
            return;
        }

        bool allowed = Corps.CheckPermission(CORPSPRIVILEGETYPE.Attr);
        uint total = guild.AttrPointsCnt;
        (uint spent, uint planned) = Sums();
        if (spent + planned > total)
        {
            Array.ForEach(AttrItems, row => row.AddPoints = 0);
            planned = 0;
        }

        for (int i = 0; i < RowCount; i++)
        {
            UICorpsAttrPointItem row = AttrItems[i];
            row.BtnInc.Node.SetActive(allowed);
            row.BtnDec.Node.SetActive(allowed);
            row.BtnDec.Interactable = row.AddPoints != 0;
            row.BtnInc.Interactable = spent + planned < total;
        }

        TxtPointsLeft.Value = $"{unchecked(total - spent - planned)}/{total}";
        BtnReset.Node.SetActive(allowed);
        ObjResetCost.SetActive(allowed);
        BtnSave.Node.SetActive(allowed);
        TxtCaptainOnly.Node.SetActive(!allowed);
        BtnReset.Interactable = spent != 0;
        BtnSave.Interactable = planned != 0;
    }

    public bool CheckChanged() =>
        AttrItems.Length < CorpsManager.AttrTypeCnt || AttrItems.Take(RowCount).Any(row => row.AddPoints != 0);

    /// <summary>The plan stays on screen until the server's notice of the new attributes replaces it.</summary>
    public void OnClickSave()
    {
        if (!Corps.CheckPermission(CORPSPRIVILEGETYPE.Attr))
        {
            SayOver(BtnSave, "Corps_NoPermission");
        }
        else if (!CheckChanged())
        {
            SayOver(BtnSave, "Corps_AttrNoPointToAdd");
        }
        else
        {
            Corps.ReqAddAttrPoint([.. AttrItems.Take(RowCount).Select(row => row.AddPoints)]);
        }
    }

    public void OnClickReset()
    {
        if (!Corps.CheckPermission(CORPSPRIVILEGETYPE.Attr))
        {
            SayOver(BtnReset, "Corps_NoPermission");
            return;
        }

        if ((Guild?.Attrs.Sum(points => (long)points) ?? 0) == 0)
        {
            SayOver(BtnReset, "Corps_AttrNoNeedToReset");
            return;
        }

        int cost = ResetCost();
        TxtResetCost.Value = Kit.Figure(cost);
        UIPopupDialog.OpenYesNo(
            Localization.GetText("Corps_ConfirmResetAttr_Title"),
            Localization.GetCountText("Corps_ConfirmResetAttr_Content", cost),
            OnConfirmResetAttr);
    }

    public void OnConfirmResetAttr(ButtonType button)
    {
        if (button == ButtonType.Button1)
        {
            Corps.ReqResetAttrPoint();
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        Corps.UpdateCallback += OnUpdate;
        Refresh();
    }

    protected override void Uninitialize()
    {
        Corps.UpdateCallback -= OnUpdate;
        base.Uninitialize();
    }

    protected override void OnLateUpdate() => RefreshAttrState();

    /// <summary>
    /// Why a press of Save or Reset did nothing, over the button: they stand at the screen's foot, far from the toasts'
    /// places, where the note went unseen.
    /// </summary>
    private static void SayOver(Button pressed, string key) =>
        UIPopupTips.ShowItem(pressed.Node, Localization.GetText(key), eTipsPos.Above, UIPopupTips.BubbleWidth);

    private static int ResetCost() => ResManager.Instance.CommonCfgInfo.ResetCorpsAttrConsumes.FirstOrDefault()?.Para.FirstOrDefault() ?? 0;

    private (uint Spent, uint Planned) Sums()
    {
        uint spent = 0;
        uint planned = 0;
        foreach (UICorpsAttrPointItem row in AttrItems.Take(RowCount))
        {
            spent += row.OldPoints;
            planned += row.AddPoints;
        }

        return (spent, planned);
    }
}
