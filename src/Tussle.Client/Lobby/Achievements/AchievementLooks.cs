using Tussle.Data.Achievements;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Achievements;

/// <summary>What the achievement pages share: the claim button's words and looks, and the stage icon's light.</summary>
internal static class AchievementLooks
{
    public static string ClaimKey(eAchiState state) => state switch
    {
        eAchiState.CanGet => "Common_Get",
        eAchiState.IsGot => "Common_Got",
        _ => "Common_Unreach",
    };

    /// <summary>
    /// Gives a claim button its words and look. An unreached one stays pressable, so that a touch can say why, but looks
    /// greyed rather than as live as the claims beside it.
    /// </summary>
    public static void DressClaim(Button button, Text label, eAchiState state)
    {
        label.Value = Localization.GetText(ClaimKey(state));
        UIUtil.RefreshGetButton(button, label, state == eAchiState.CanGet);
        if (state != eAchiState.NotReach || !UISystem.HasInstance)
        {
            return;
        }

        // The panels' colour with grey words.
        button.GetComponent<Image>()?.Sprite = Art(ButtonKind.Plain);
        label.Color = UISystem.Instance.GetFunTxtGray;
        label.GetComponent<OutlineEx>()?.EffectColor = UISystem.Instance.GetFunTxtOutGray;
    }

    /// <summary>A glow behind a stage's icon, named by the icon's number so that the overview lights the one reached.</summary>
    public static ClipPlayer StageLight(int icon, Color color)
    {
        Image glow = Glow(170, color).Named(icon.ToString(System.Globalization.CultureInfo.InvariantCulture)).Faded(0.7f)
            .CenteredAt(Alignment.MiddleCenter);
        AnimationClip clip = new AnimationClip("Light", loop: true)
            .Scale("", (0, 0.9f), (1, 1.05f, Ease.InOutSine), (2, 0.9f, Ease.InOutSine));
        return glow.Ghostly().Attach(new ClipPlayer(clip) { PlayAutomatically = false });
    }

    /// <summary>A burst of gold where a star lands.</summary>
    public static ClipPlayer StarBurst()
    {
        Image glow = Glow(80, Palette.Gold).Named("StarBurst").Faded(0).CenteredAt(Alignment.MiddleCenter);
        AnimationClip clip = new AnimationClip("Burst")
            .Alpha("", (0, 0), (0.08f, 1), (0.5f, 0))
            .Scale("", (0, 0.4f), (0.2f, 1.2f, Ease.OutBack), (0.5f, 1.5f));
        return glow.Ghostly().Attach(new ClipPlayer(clip) { PlayAutomatically = false });
    }
}
