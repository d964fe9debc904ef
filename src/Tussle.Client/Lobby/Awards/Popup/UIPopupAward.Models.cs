/*
 * Runs the timed displays as coroutines. The role, skin and gravestone displays share one course:
 * HideModelAndTitle, PlayAppear, Reveal, create the model, PlayModelShow. If the award carries
 * exactly two parameters, the player owned the item, and StartConversion lets DoConvert shrink the
 * model and call ShowNext for the compensation. _bConvert stays set across that call, which is how
 * the next display recognises the compensation.
 */
namespace Tussle.Client.Lobby.Awards;

// The displays of roles, skins, gravestones and Plumlings, which appear out of an effect, and the conversion of one that the
// player owned already into its compensation.
public sealed partial class UIPopupAward
{
    private const float AppearSeconds = 1.5f;
    /// <summary>
    /// A share of the appearing effect's duration, not seconds; MoneyCompensationShare is likewise
    /// a share of the icon clip's length.
    /// </summary>
    private const float TombstoneAppearShare = 0.75f;
    private const float ConvertHoldSeconds = 1.25f;
    private const float SeasonPromptSeconds = 2;
    private const float MoneyCompensationShare = 0.8f;

    /// <summary>
    /// ShowRandomRole passes false for showAppear, as the roulette has already led up to the role;
    /// hiding and revealing then happen without a wait between them.
    /// </summary>
    private IEnumerator ShowAwardRole(Award awd, bool showAppear)
    {
        BtnOk.Node.SetActive(false);
        _bConvert = awd.Para.Count == 2;
        TxtCount.Value = "";
        uint roleId = (uint)ParaAt(awd, 0);
        HideModelAndTitle();
        if (showAppear)
        {
            PSBase.Node.SetActive(false);
            yield return PlayAppear(AppearSeconds);
        }
        else
        {
            PSRole.Stop();
        }

        Reveal();
        // A role without a resource gets a general name and no model, but the sequence goes on, so
        // the button or the conversion still follows.
        if (ResMetaManager<EntityRes>.Instance.GetRes(roleId) is { } res)
        {
            TxtName.Value = res.LocalizedName;
            Util.CreateRoleObj(ref _showObj, roleId, 0, ShowNode, playIdleShow: false);
        }
        else
        {
            TxtName.Value = Localization.GetText("ItemName_2");
        }

        PlayModelShow();
        if (_bConvert)
        {
            StartConversion("PA_HasRole");
        }
        else
        {
            ObjGive.SetActive(_bGive);
        }
    }

    private IEnumerator ShowAwardSkin(Award awd)
    {
        BtnOk.Node.SetActive(false);
        // Stays false while the effect runs and is set from the parameters only after Reveal.
        _bConvert = false;
        TxtCount.Value = "";
        HideModelAndTitle();
        PSBase.Stop();
        PSBase.Node.SetActive(false);
        yield return PlayAppear(AppearSeconds);

        Reveal();
        uint skinId = (uint)ParaAt(awd, 0);
        _bConvert = awd.Para.Count == 2;
        if (SkinDataMgr.Instance.GetSkinDataBySkinId(skinId) is { } skin)
        {
            TxtName.Value = skin.Title;
            // A skin id holds the role and the skin's number within it. If SkinsPerRole were 100,
            // id 1203 would be skin 3 of role 12.
            uint roleId = skinId / SkinData.SkinsPerRole;
            if (ResMetaManager<EntityRes>.Instance.GetRes(roleId) is not null)
            {
                Util.CreateRoleObj(ref _showObj, roleId, skinId % SkinData.SkinsPerRole, ShowNode, playIdleShow: false);
            }

            // Replaces the group's own prompt that ShowImpl has written.
            if (_bShowSeasonAward)
            {
                TxtPrompt.Node.SetActive(true);
                TxtPrompt.Value = Localization.GetText("PA_Other_1", skin.Title);
            }
        }
        else
        {
            TxtName.Value = Localization.GetText("ItemName_4");
        }

        PlayModelShow();
        if (!_bConvert)
        {
            ObjGive.SetActive(_bGive);
            yield break;
        }

        // Reveal has just shown the button; it goes before the wait so that the player cannot
        // continue during the season prompt. StartConversion would hide it only two seconds later.
        BtnOk.Node.SetActive(false);
        if (_bShowSeasonAward)
        {
            yield return Wait.Seconds(SeasonPromptSeconds);
            TxtPrompt.Node.SetActive(false);
        }

        StartConversion("PA_HasSkin");
    }

    private IEnumerator ShowAwardTombstone(Award awd)
    {
        BtnOk.Node.SetActive(false);
        _bConvert = awd.Para.Count == 2;
        TxtCount.Value = "";
        HideModelAndTitle();
        PSBase.Stop();
        PSBase.Node.SetActive(false);
        // With an effect of 2 seconds the wait is 1.5, so the model comes out while the effect is
        // still running.
        yield return PlayAppear(TombstoneAppearShare * PSRole.Duration);

        Reveal();
        uint id = (uint)ParaAt(awd, 0);
        bool isPlumling = awd.Type == ITEMTYPE.PlumlingSkin;
        if (BagDataMgr.Instance.GetTCEGoodsData(id, awd.Type) is { } goods)
        {
            TxtName.Value = goods.Name;
            if (isPlumling)
            {
                Util.CreatePlumlingObj(ref _showObj, id, ShowNode);
            }
            else
            {
                Util.CreateGraveObj(ref _showObj, id, ShowNode);
            }
        }
        else
        {
            TxtName.Value = Localization.GetText(isPlumling ? "ItemName_13" : "ItemName_12");
        }

        PlayModelShow();
        if (_bConvert)
        {
            StartConversion(isPlumling ? "PA_HasPlumling" : "PA_HasTombstone");
        }
        else
        {
            ObjGive.SetActive(_bGive);
        }
    }

    /// <summary>
    /// Stops the opening clip as well, because the appearing effect takes its place.
    /// </summary>
    private void HideModelAndTitle()
    {
        ShowNode.SetActive(false);
        TxtName.Value = "";
        TxtTitle.Node.SetActive(false);
        Anim.Stop();
        PSBase.Stop();
    }

    private IEnumerator PlayAppear(float seconds)
    {
        PSRole.Node.SetActive(true);
        PSRole.Restart();
        PlaySound(AudioRolePre, rolePreVolume);
        yield return Wait.Seconds(seconds);
        StopSound();
    }

    /// <summary>
    /// Undoes HideModelAndTitle and shows the button, so a caller that converts has to hide it
    /// again. ShowNode is active before the model is created under it.
    /// </summary>
    private void Reveal()
    {
        PSRole.Stop();
        PSRole.Node.SetActive(false);
        PSBase.Node.SetActive(true);
        PSBase.Restart();
        BtnOk.Node.SetActive(true);
        ShowNode.SetActive(true);
        TxtTitle.Node.SetActive(true);
    }

    /// <summary>
    /// The clip starts at scale 0, so a model just created grows into view. Stopping first makes it
    /// run from the start.
    /// </summary>
    private void PlayModelShow()
    {
        AniRole.Stop();
        AniRole.Play(AniRoleShow);
        PlaySound(AudioRole, roleVolume);
    }

    /// <summary>
    /// The button is hidden because DoConvert moves on by itself; a press meanwhile would compete
    /// with it.
    /// </summary>
    private void StartConversion(string ownedKey)
    {
        ObjHad.SetActive(true);
        TxtHad.Value = Localization.GetText(ownedKey);
        BtnOk.Node.SetActive(false);
        StartCoroutine(DoConvert());
    }

    /// <summary>The owned model stays a moment, turns into its compensation, and the compensation shows by itself.</summary>
    private IEnumerator DoConvert()
    {
        yield return Wait.Seconds(ConvertHoldSeconds);
        AniRole.Stop();
        AniRole.Play(AniRoleConvert);
        AudioManager.Instance.PlaySound(AudioRoleExc, roleExcVolume);
        // Waits for the clip to end, so the model has shrunk to 0 before the compensation takes
        // the stage.
        yield return Wait.Seconds(AniRole.GetLength());

        // Showing the next award stops this sequence once the step is over; the given tag is still set.
        ShowNext();
        ObjGive.SetActive(_bGive);
    }

    /// <summary>
    /// An expression hangs under ObjExpression and not under ShowNode, so there is no shrinking
    /// clip to wait for, only the hold.
    /// </summary>
    private IEnumerator ShowExpressionConvert()
    {
        yield return Wait.Seconds(ConvertHoldSeconds);
        ShowNext();
        ObjGive.SetActive(_bGive);
    }

    /// <summary>
    /// The button returns after 0.8 of the icon's clip: of 0.35 seconds that is 0.28, just before
    /// the icon has settled.
    /// </summary>
    private IEnumerator DoMoneyCompensation()
    {
        AniGeneral.Restart();
        PSMoney.Node.SetActive(true);
        PSMoney.Restart();
        yield return Wait.Seconds(MoneyCompensationShare * AniGeneral.GetLength());
        BtnOk.Node.SetActive(true);
    }
}
