/*
 * Shows the award at _curIdx of the current group. ShowImpl clears what the last award left,
 * switches on the node that fits the type and hands over to ShowByType, which either fills the
 * display at once or starts a coroutine for displays that take time. _bConvert links two awards: a
 * display sets it when the player owned the item already, and the next ShowImpl still finds it set
 * and so knows that it shows the compensation. HideAll leaves the continue button alone, so the
 * displays switch it themselves.
 */
namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupAward
{
    /// <summary>
    /// The award's id completes the path: id 12 loads "AbRes/Expression/expression_12".
    /// </summary>
    private const string ExpressionPrefix = "AbRes/Expression/expression_";
    /// <summary>
    /// Both names must match clips that BuildDisplay gives to AniRole, because Play picks the clip
    /// by name.
    /// </summary>
    private const string AniRoleShow = "UIPopupAward_ShowNode 1";
    private const string AniRoleConvert = "UIPopupAward_ShowNode";

    /// <summary>
    /// Clearing and stopping come before the check, so a missing group, an index past its end or an
    /// empty entry leaves a cleared popup with no sequence running. A sequence of the previous
    /// award that went on waiting would otherwise change the nodes of this one.
    /// </summary>
    public void ShowImpl()
    {
        HideAll();
        StopAllCoroutines();
        if (_curItem?.Awards.ElementAtOrDefault(_curIdx)?.award is not { } awd)
        {
            return;
        }

        // Read before ShowByType, since the displays overwrite _bConvert for their own award.
        _isCompensation = _bConvert;
        ForgetModel();
        // The opening clip plays for the first award only; later ones change inside the open
        // popup.
        if (!_bAniPlayed)
        {
            Anim.Stop();
            Anim.Play();
            _bAniPlayed = true;
        }

        // The previous expression goes back to the pool before ShowExpression can put a new one
        // into _tmpObj.
        GameObjectPoolMgr.Recycle(ref _tmpObj);
        TxtPrompt.Node.SetActive(!string.IsNullOrEmpty(_curItem.OtherPrompt));
        TxtPrompt.Value = _curItem.OtherPrompt ?? "";
        TxtTitle.Value = Localization.GetText($"PA_Title_{(int)awd.Type}");
        // Off for now whatever the type; ShowGeneral switches it on again for the kinds drawn as a
        // plain icon.
        GeneralNode.SetActive(false);
        RuneNode.SetActive(awd.Type == ITEMTYPE.Crystal);
        PortraitNode.SetActive(awd.Type == ITEMTYPE.HeadPic);
        ExpCardNode.SetActive(awd.Type is ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard);
        ObjExpression.SetActive(awd.Type == ITEMTYPE.Expression);
        ShowByType(awd);
    }

    /// <summary>
    /// The owned tag follows _bConvert instead of simply going out, so it stays over the step from
    /// an owned item to its compensation until ShowMoney removes it.
    /// </summary>
    public void HideAll()
    {
        MonthCardNode.SetActive(false);
        TxtPrompt.Node.SetActive(false);
        ObjGive.SetActive(false);
        MonthCardTimeNode.SetActive(false);
        PSMoney.Node.SetActive(false);
        ObjHad.SetActive(_bConvert);
        ResetClip(AniRune);
        RandomRoleNode.SetActive(false);
        TxtCount.Value = "";
        TxtName.Value = "";
    }

    /// <summary>
    /// Playing and sampling before the second stop puts the first frame's pose on the nodes; a stop
    /// alone would not write it. For AniRune that is the medal at RuneScale.
    /// </summary>
    private static void ResetClip(ClipPlayer clip)
    {
        clip.Stop();
        clip.Play();
        clip.Sample();
        clip.Stop();
    }

    /// <summary>
    /// An entry the server left out reads as 0: with Para holding only 7, index 0 gives 7 and index
    /// 1 gives 0.
    /// </summary>
    private static int ParaAt(Award awd, int index) => awd.Para.Count > index ? awd.Para[index] : 0;

    private static string Counted(int count) => "X" + Kit.Figure(count);

    private void ShowByType(Award awd)
    {
        switch (awd.Type)
        {
            case ITEMTYPE.Money:
                ShowMoney(awd);
                break;
            case ITEMTYPE.Role:
                StartCoroutine(ShowAwardRole(awd, showAppear: true));
                break;
            case ITEMTYPE.Crystal:
                ShowRune(awd);
                break;
            case ITEMTYPE.Skin:
                StartCoroutine(ShowAwardSkin(awd));
                break;
            case ITEMTYPE.Diamond or ITEMTYPE.SkinPiece or ITEMTYPE.Ticket or ITEMTYPE.SoulStone or ITEMTYPE.LotteryTicket
                or ITEMTYPE.SoulCrystal or ITEMTYPE.Medal or ITEMTYPE.BattlestageHelicopter:
                ShowGeneral(awd);
                StopSound();
                FinishPlainDisplay();
                break;
            case ITEMTYPE.HeadPic:
                ShowPortrait(awd);
                break;
            case ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard:
                ShowExpCard(awd);
                break;
            case ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin:
                StartCoroutine(ShowAwardTombstone(awd));
                break;
            case ITEMTYPE.Expression:
                ShowExpression(awd);
                break;
            case ITEMTYPE.RandRoleTicket:
                ShowRandomRoleTicket();
                break;
            default:
                ShowUnknown();
                break;
        }
    }

    /// <summary>
    /// For these kinds Para[0] is the amount, not an id. The icon's name comes from the type's
    /// number, so a type of value 5 asks for "5_b".
    /// </summary>
    private void ShowGeneral(Award awd)
    {
        ImgGeneral.Sprite = IconSpriteManager.Get(IconSpriteType.Token, $"{(int)awd.Type}_b");
        GeneralNode.SetActive(true);
        ImgGeneral.SetNativeSize();
        TxtCount.Value = Counted(ParaAt(awd, 0));
        TxtName.Value = "";
        AniGeneral.Restart();
    }

    private void ShowMoney(Award awd)
    {
        ShowGeneral(awd);
        PlaySound(AudioGold, goldVolume);
        if (_bConvert)
        {
            // _bConvert is still set from the owned item before, so this money is its
            // compensation. The flags and the owned tag are cleared here, and DoMoneyCompensation
            // brings the continue button back after the coins have started.
            _bConvert = false;
            _isCompensation = false;
            ObjHad.SetActive(false);
            StartCoroutine(DoMoneyCompensation());
        }
        else
        {
            BtnOk.Node.SetActive(true);
        }

        ObjGive.SetActive(_bGive);
    }

    /// <summary>
    /// Para[0] is the rune's id and Para[1] the pieces gained. The continue button is there from
    /// the start, so the player need not wait for the count.
    /// </summary>
    private void ShowRune(Award awd)
    {
        BtnOk.Node.SetActive(true);
        _bConvert = false;
        TxtCount.Value = "";
        uint runeId = (uint)ParaAt(awd, 0);
        RuneData rune = RuneDataMgr.Instance.GetRuneDataById(runeId) ?? new RuneData(runeId);
        // Without base data there is no name, picture or level to show; the empty sprites hide
        // their images, as PopImage sets HideWhenEmpty.
        if (rune.BaseData is null)
        {
            TxtName.Value = Localization.GetText("ItemName_3");
            RuneBg.Sprite = null;
            RuneIcon.Sprite = null;
            return;
        }

        TxtName.Value = rune.BaseData.Name;
        RuneBg.Sprite = rune.GetBackSprite(false);
        RuneBg.SetNativeSize();
        RuneIcon.Sprite = rune.GetRuneSprite();
        RuneIcon.SetNativeSize();
        if (RuneIcon.GetComponent<Shadow>() is { } shadow)
        {
            shadow.EffectColor = GlobalConfig.Instance.GetRuneIconShadowColor((int)rune.Quality);
        }

        RuneLevel.Value = Localization.GetText("Common_Lv_1", rune.Lv);
        AwardConsumeHandler.AppendAward applied = _curItem!.Awards[_curIdx];
        // The count starts from the pieces held before the award: 3 held, 4 gained and 10 needed
        // runs from 3/10 to 7/10.
        StartCoroutine(DoRunePieces(applied.OldVal1, applied.OldVal1 + ParaAt(awd, 1), (int)rune.UpgradeNeedChipCount));
    }

    private void ShowPortrait(Award awd)
    {
        BtnOk.Node.SetActive(true);
        _bConvert = false;
        TxtName.Value = "";
        TxtCount.Value = "";
        Util.SetPortraitContent(ImgPortrait, (uint)ParaAt(awd, 0));
        ImgPortrait.SetNativeSize();
        // A second entry above 0 is a time, shown in the row that HideAll has switched off;
        // without it the row stays hidden.
        if (awd.Para.Count > 1 && awd.Para[1] > 0)
        {
            MonthCardTimeNode.SetActive(true);
            TxtMCTLab.Value = Localization.GetText("MonthCard_0");
            TxtMCTime.Value = FormatServerTime(awd.Para[1]);
        }

        AniPortrait.Restart();
        PlaySound(AudioGold, goldVolume);
        ObjGive.SetActive(_bGive);
    }

    private void ShowExpCard(Award awd)
    {
        // Here Para[0] is the card's id and Para[1] the amount, unlike in ShowGeneral. The amount
        // is written before the lookup, and ShowUnknown blanks it again if no card is found.
        TxtCount.Value = Counted(ParaAt(awd, 1));
        if (BagDataMgr.GetGoodsDataByCfg(awd.Type, (uint)ParaAt(awd, 0)) is not { } goods)
        {
            ShowUnknown();
            return;
        }

        TxtName.Value = goods.Name;
        ImgExpCard.Sprite = goods.GetIconSprite();
        ImgExpCard.SetNativeSize();
        ImgExpCardTag.Sprite = Localization.GetSprite(awd.Type == ITEMTYPE.RoleExperienceCard ? "role_exp" : "skin_exp");
        ImgExpCardTag.SetNativeSize();
        AniExpCard.Restart();
        StopSound();
        FinishPlainDisplay();
    }

    private void ShowExpression(Award awd)
    {
        BtnOk.Node.SetActive(true);
        _bConvert = false;
        uint id = (uint)ParaAt(awd, 0);
        TxtName.Value = BagDataMgr.GetTCEDataById(id, ITEMTYPE.Expression)?.Name ?? "";
        TxtCount.Value = "";
        _tmpObj = GameObjectPoolMgr.Alloc($"{ExpressionPrefix}{id}", ObjExpression, Vector3.Zero, Vector3.One, Quaternion.Identity);
        // Without an instance the name, sound and tags still appear. Otherwise the instance and
        // its first child are both centred, so an offset in either does not shift the face.
        if (_tmpObj is not null)
        {
            _tmpObj.LocalPosition = Vector3.Zero;
            if (_tmpObj.ChildCount > 0)
            {
                _tmpObj.GetChild(0).LocalPosition = Vector3.Zero;
            }
        }

        PlaySound(AudioGold, goldVolume);
        // Exactly two entries mark an expression the player owned already. The button shown above
        // goes again, because ShowExpressionConvert moves on by itself.
        _bConvert = awd.Para.Count == 2;
        if (_bConvert)
        {
            ObjHad.SetActive(true);
            TxtHad.Value = Localization.GetText("PA_HasExpression");
            BtnOk.Node.SetActive(false);
            StartCoroutine(ShowExpressionConvert());
        }

        ObjGive.SetActive(_bGive);
    }

    /// <summary>The role that a random ticket turned into follows it; a ticket without one is shown as unknown.</summary>
    private void ShowRandomRoleTicket()
    {
        if (_curIdx + 1 >= _curItem!.Awards.Count)
        {
            ShowUnknown();
            return;
        }

        // The index moves onto the role, so the ticket and its role are shown as one step. With
        // two awards, a ticket at index 0 takes the role at 1, while a ticket at index 1 has none.
        _curIdx++;
        StartCoroutine(ShowRandomRole(_curItem.Awards[_curIdx].award));
    }

    /// <summary>A kind that has no display of its own; the player can still go on.</summary>
    private void ShowUnknown()
    {
        TxtCount.Value = "";
        TxtName.Value = Localization.GetText("ItemName_Unknown");
        BtnOk.Node.SetActive(true);
    }

    /// <summary>
    /// Ends the displays that are complete at once; those that wait or convert switch the button
    /// and the given tag on their own.
    /// </summary>
    private void FinishPlainDisplay()
    {
        PlaySound(AudioGold, goldVolume);
        ObjGive.SetActive(_bGive);
        BtnOk.Node.SetActive(true);
    }

    /// <summary>
    /// A model that is already gone needs only its reference dropped. For a living one the scale is
    /// restored too, because the convert clip leaves ShowNode shrunk to 0.
    /// </summary>
    private void ForgetModel()
    {
        if (!_showObj.IsAlive())
        {
            _showObj = null;
            return;
        }

        _showObj.SetLayerRecursively(Layers.Default);
        _showObj.Destroy();
        _showObj = null;
        ShowNode.LocalScale = _roleDefScale;
        AniRole.Stop();
    }
}
