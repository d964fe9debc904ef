/*
 * Sets pictures, texts and colours on widgets that the caller hands in, and keeps no state between
 * calls. RefreshPlayerBasicInfo fills in a whole player and leaves the border and the name's
 * colour and shadow to RefreshVipInfo, which can also be called alone. Prices and claim buttons
 * take their colours from different places, GlobalConfig and UISystem, but both end in Paint.
 */
namespace Tussle.Client.Widgets;

/// <summary>Fills the widgets that many windows share. A widget that is missing is skipped.</summary>
public static class UIUtil
{
    private static readonly Vector2 NameShadowDistance = new(0, -0.5f);

    /// <summary>
    /// Without a player the widgets keep what they last showed. An empty guild name hides its label
    /// and leaves the old text in it.
    /// </summary>
    public static void RefreshPlayerBasicInfo(
        PlayerInfo? info, RawImage? portrait, Image? border, Text? name, Text? level, Text? corps, bool small)
    {
        if (info is null)
        {
            return;
        }

        if (portrait is not null)
        {
            Util.SetPortraitContent(portrait, info.PortraitId);
        }

        RefreshVipInfo(info.VipLvl, info.IsMonthCardUser, border, name, small, nativeSize: true);
        name?.Value = TextMarkup.Escape(info.UserName);
        if (name is not null && info.IsMonthCardUser)
        {
            // RefreshVipInfo sets this distance only on a shadow that it attaches itself, so one
            // that the name already had gets it here.
            ShadowOf(name)?.EffectDistance = NameShadowDistance;
        }

        level?.Value = info.Level.ToString();
        corps?.Node.SetActive(info.CorpsName.Length > 0);
        if (info.CorpsName.Length > 0)
        {
            corps?.Value = GuildTag(info.CorpsName);
        }
    }

    /// <summary>A guild's name between angle brackets, which its own words cannot turn into a tag.</summary>
    public static string GuildTag(string corpsName) => TextMarkup.Escape($"<{corpsName}>");

    public static void RefreshVipInfo(uint vipLv, bool isMonthCardUser, Image? border, Text? name, bool small, bool nativeSize)
    {
        border?.Sprite = PlayerArt.GetPortraitBorder(vipLv, small);
        if (nativeSize)
        {
            // The native size is that of the sprite, so it is taken after the new sprite is set.
            border?.SetNativeSize();
        }

        if (name is null)
        {
            return;
        }

        name.Color = GlobalConfig.Instance.GetPlayerNameColor(isMonthCardUser);
        Shadow? shadow = ShadowOf(name);
        if (isMonthCardUser)
        {
            // Only a card holder's name gains a shadow here. For others an existing one is
            // switched off below, not removed, so a reused label can turn it on again.
            shadow ??= name.Attach(new Shadow { EffectDistance = NameShadowDistance });
            shadow.EffectColor = GlobalConfig.Instance.VipOutlineColor;
        }

        shadow?.Enabled = isMonthCardUser;
    }

    /// <summary>Colours a price by whether the player can pay it.</summary>
    public static void RefreshTokenText(Text? text, PlayerAttrType attribute, int amount) =>
        ColorPrice(text, SelfPlayerInfo.Instance.HasEnoughToken(attribute, amount, showTps: false));

    public static void ColorPrice(Text? text, bool enough) =>
        Paint(text, GlobalConfig.Instance.GetTokenColor(enough), GlobalConfig.Instance.GetTokenOutlineColor(enough));

    /// <summary>Dresses a button that claims an award.</summary>
    public static void RefreshGetButton(Button? button, Text? text, bool claimable)
    {
        if (!UISystem.HasInstance || button is null)
        {
            return;
        }

        UISystem looks = UISystem.Instance;
        // The picture follows the claim alone, while the words also need the button to be
        // interactable: a claimable button that is not interactable gets picture 1 with grey
        // words.
        int look = claimable ? 1 : 0;
        button.GetComponentsInChildren<ButtonTextGray>(includeInactive: true).ForEach(gray => gray.Enabled = false);
        button.GetComponent<Image>()?.Sprite = looks.GetFunBtnSprites[look];

        if (button.Interactable)
        {
            Paint(text, looks.GetFunTxtColors[look], looks.GetFunTxtOutColors[look]);
        }
        else
        {
            Paint(text, looks.GetFunTxtGray, looks.GetFunTxtOutGray);
        }
    }

    private static void Paint(Text? text, Color face, Color outline)
    {
        text?.Color = face;
        text?.GetComponent<OutlineEx>()?.EffectColor = outline;
    }

    /// <summary>An outline is a kind of shadow too, but every name keeps that.</summary>
    private static Shadow? ShadowOf(Text name) =>
        name.GetComponentsInChildren<Shadow>(includeInactive: true).Find(shadow => shadow is not OutlineEx);
}
