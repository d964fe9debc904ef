/*
 * Puts the shared widgets on screen one scene at a time so that pictures can be taken of them.
 * Each scene first calls ShowKit, which builds the kit showcase as a backdrop, and then opens its
 * widget over it through the widget's static methods. Time passes only as the scene runs or steps
 * it, so the waits between calls decide which moment of an opening or closing a picture catches.
 * Some scenes shoot named variants along the way, while others take no picture themselves and
 * simply return with their widget showing.
 */
using System.Numerics;
using Msg;
using Tussle.Data.Chat;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;
using Widgets = Tussle.Client.Widgets;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The UI kit and the windows that every feature uses.</summary>
internal static class CommonWindowScenes
{
    [GalleryScene]
    private static void UIKit(GalleryStage stage)
    {
        UIDriver driver = ShowKit();
        stage.Shoot();
        driver.Type("Name", "Tussler");
        driver.Click("Pages");
        // The hover comes last so that the pointer rests on Item1 when the second picture is
        // taken.
        driver.Hover("Item1");
        stage.Shoot("InUse");
    }

    [GalleryScene]
    private static void UIPopupDialog(GalleryStage stage)
    {
        UIDriver driver = ShowKit();
        Widgets.UIPopupDialog.OpenYesNo(Localization.GetText("Prompt"), Localization.GetText("Tips_Gold_Des"));
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
        driver.Click("Btn1");
        // Shot straight after the click, before the half second below has run, to catch the dialog
        // on its way out.
        stage.Shoot("Closing");
        GalleryStage.Run(seconds: 0.5f);

        // The longest question of the desktop's own: quitting while a battle runs on the game's own server with friends joined to it.
        Widgets.UIPopupDialog.OpenYesNo(Localization.GetText("Prompt"), Localization.GetText("ConfirmAppQuitInBattleWithOthers"));
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("QuitInBattle");
        // Answers this dialog and lets half a second pass before the next one opens, so that two
        // questions don't overlap in a picture.
        driver.Click("Btn2");
        GalleryStage.Run(seconds: 0.5f);

        // Quitting from the lobby while friends joined to the game's own server play a battle on it.
        Widgets.UIPopupDialog.OpenYesNo(Localization.GetText("Prompt"), Localization.GetText("ConfirmAppQuitWithOthersInBattle"));
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("QuitWithOthersInBattle");
        driver.Click("Btn2");
        GalleryStage.Run(seconds: 0.5f);

        // Quitting a battle on another game's server, which plays on without the player.
        Widgets.UIPopupDialog.OpenYesNo(Localization.GetText("Prompt"), Localization.GetText("ConfirmAppQuitInJoinedBattle"));
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("QuitInJoinedBattle");
        driver.Click("Btn2");
        GalleryStage.Run(seconds: 0.5f);

        // The one-button notice before a first purchase with real money.
        Widgets.UIPopupDialog.Open1(
            Localization.GetText("Pay_Nonage_Title"), Localization.GetText("Pay_Nonage_Des"), Localization.GetText("Ok"));
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("BeforeAPurchase");
    }

    [GalleryScene]
    private static void UIPopupTips(GalleryStage stage)
    {
        UIDriver driver = ShowKit();
        // Takes the text's key, whereas the dialogs above are given words already looked up.
        Widgets.UIPopupTips.ShowLocalized("NetworkRequestTimeOut");
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
        // The tip is placed by the kit's Diamond node, so the kit must keep a node of that name.
        Widgets.UIPopupTips.ShowItem(driver.Find("Diamond"), new Award { Type = ITEMTYPE.Diamond });
        driver.Step(frames: 3);
        stage.Shoot("Item");
    }

    [GalleryScene]
    private static void UIPopupTipsDialog(GalleryStage stage)
    {
        ShowKit();
        string[] keys = ["Tips_Gold_Des", "Tips_Diamond_Des", "Tips_Skinchip_Des", "Tips_Wraithstone_Des"];
        // The texts are passed in the order of the keys.
        Widgets.UIPopupTipsDialog.Show(Localization.GetText("Prompt"), [.. keys.Select(key => Localization.GetText(key))]);
    }

    [GalleryScene]
    private static void UIPopupButtonMenu(GalleryStage stage)
    {
        ShowKit();
        // The menu that a guild member's row opens, with the guild's own words.
        Widgets.UIPopupButtonMenu.Show(
            new Vector3(250, 90, 0),
            Localization.GetText("Corps_SeePlayerInfo"),
            null,
            Localization.GetText("Corps_SetViceCaptain"),
            null,
            Localization.GetText("Corps_PrivateTalk"),
            null);
    }

    [GalleryScene]
    private static void UIPopupUsage(GalleryStage stage)
    {
        ShowKit();
        Widgets.UIPopupUsage.ShowPopup();
    }

    [GalleryScene]
    private static void UIPressTips(GalleryStage stage)
    {
        UIDriver driver = ShowKit();
        driver.Hover("Ribbon");
        // The press is not released in this scene, so the pointer is still down on Ribbon while
        // the tip is placed by SoulCrystal.
        driver.Press();
        Widgets.UIPressTips.Show(
            driver.Find("SoulCrystal").RectTransform, Localization.GetText("Tips_Atma"), Localization.GetText("Tips_Atma_Des"));
    }

    [GalleryScene]
    private static void UIPopupMarquee(GalleryStage stage)
    {
        ShowKit();
        Widgets.UIPopupMarquee.Show(new MarqueeData
        {
            ShowContent = SampleText.Pick(
                "The new season starts on Monday. Good luck!", "新赛季将于周一开启，祝你好运！", "新シーズンは月曜日に始まります。頑張ってください！"),
        });
        // Far longer than the other waits: the scene ends 7.5 seconds into the notice, so this
        // number sets how much of it has gone by.
        GalleryStage.Run(seconds: 7.5f);
    }

    [GalleryScene]
    private static void UIScreenLock(GalleryStage stage)
    {
        ShowKit();
        // The lock is not removed here, so it still holds when the scene returns.
        Widgets.UIScreenLock.Add("Gallery");
    }

    /// <summary>
    /// Clears the showcase's parent, runs half a second so that it can settle, and only then hands
    /// out a driver. Scenes find nodes such as Name, Pages and Ribbon by name, so a rename in the
    /// kit must be followed here.
    /// </summary>
    private static UIDriver ShowKit()
    {
        Templates.Build<KitShowcase>().Node.SetParent(null);
        GalleryStage.Run(seconds: 0.5f);
        return new UIDriver();
    }
}
