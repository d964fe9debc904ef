/*
 * Runs a rename from the showing of the window to the server's answer. OnVisable puts in the
 * current name and looks up the fee, and each end of editing or random name goes through _cleanUp.
 * OnConfirm sends the name only when it is shown as it will be sent, differs from the current one,
 * passes CheckName and can be paid for. The answer only brings a tip: OnLateUpdate closes the
 * window once the player's name differs from the one it was shown with.
 */
namespace Tussle.Client.Login;

/// <summary>Changes the player's name, for a fee that grows with each change.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIModifyUserName")]
public sealed partial class UIModifyUserName : UIMenu<UIModifyUserName>
{
    public InputField Input = null!;
    public Node tipsObj = null!;
    public Node tipsObj2 = null!;
    public Image imgFeeType = null!;
    public Text txtFeeCount = null!;
    public Sprite? sprMoney;

    /// <summary>The control by which the new name's note stands, such as the profile's pencil; none for a toast.</summary>
    public Node? NoteAnchor;

    /// <summary>Not used: every rename is priced in money.</summary>
    public Sprite? sprDiamond;

    /// <summary>The fees by the number of the rename; made when the window is first shown.</summary>
    private PbResListHolder<SetNameInfo, SetNameData>? _nameDatas;
    private string _curName = "";
    private bool _nameChanged;
    private SetNameData? _tmpData;

    private readonly NameCleanUp _cleanUp = new();

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    protected override void OnVisable()
    {
        // Cleared on each showing, so a caller that wants the note by a control sets the anchor
        // after this has run.
        NoteAnchor = null;
        _curName = Self.PlayerInfo.UserName;
        Input.Text = _curName;
        _cleanUp.ClearNote();

        _nameDatas ??= new PbResListHolder<SetNameInfo, SetNameData>("resbin/setname.bin");
        IList<SetNameData> fees = _nameDatas.Datas;
        // A player with 2 renames behind them gets the row whose Count is 3; past the table's end
        // the row with the highest Count applies. An empty table gives null, which shows the
        // rename as free.
        _tmpData = fees.FirstOrDefault(row => row.Count == Self.NicknameChangeCount + 1) ?? fees.MaxBy(row => row.Count);
        Consume? fee = _tmpData?.Consumes.FirstOrDefault();
        tipsObj.SetActive(fee is null);
        tipsObj2.SetActive(fee is not null);
        if (fee?.Type == ITEMTYPE.Money)
        {
            imgFeeType.Sprite = sprMoney;
            txtFeeCount.Value = $"{fee.Para[0]}";
        }
    }

    protected override void Uninitialize()
    {
        _nameDatas?.Dispose();
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        if (Self.PlayerInfo.UserName != _curName)
        {
            Close();
        }
    }

    private void OnModifyUserName(CSTcpMsg? msg)
    {
        // A null message compares as unequal to Success, so it ends here too.
        if (msg?.Rsp.ErrCode != RESULT.Success)
        {
            return;
        }

        if (NoteAnchor is { } anchor && anchor.IsAlive() && anchor.ActiveInHierarchy)
        {
            UIPopupTips.ShowItem(anchor, Localization.GetText("CN_Success"), eTipsPos.Below, UIPopupTips.BubbleWidth);
        }
        else
        {
            UIPopupTips.ShowLocalized("CN_Success");
        }
    }

    private void OnRandom()
    {
        Input.Text = RandomRoleName.GetOneRandomName();
        MakeUserNameLegal();
    }

    private void MakeUserNameLegal()
    {
        _cleanUp.OnEndEdit(Input);
        _nameChanged = true;
    }

    private void OnConfirm()
    {
        if (_cleanUp.HoldsBack(Input))
        {
            return;
        }

        string name = Input.LegalName();
        if (name == Self.PlayerInfo.UserName)
        {
            CloseUnchanged();
            return;
        }

        if (!Input.CheckName())
        {
            return;
        }

        _nameChanged = false;
        if (CanPayFee())
        {
            Self.ModifyUserNameReq(name, OnModifyUserName);
        }
    }

    private void CloseUnchanged()
    {
        // Set by an end of editing or a random name, and cleared when a name passes the checks;
        // without it the window closes silently.
        if (_nameChanged)
        {
            UIPopupTips.ShowLocalized("CN_NoChange");
        }

        Close();
    }

    /// <summary>
    /// No row means no fees, and All is true of an empty list, so a free rename passes.
    /// </summary>
    private bool CanPayFee() =>
        (_tmpData?.Consumes ?? []).All(fee => fee.Type != ITEMTYPE.Money || Self.HasEnoughToken(ITEMTYPE.Money, fee.Para[0]));
}
