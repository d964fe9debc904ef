/*
 * Opens the guide's overlays directly, with no guide or clip behind them, and checks where they
 * lie, which presses they let through, how they move and when they close. The overlays are
 * singletons: a test calls Show or reads Instance, lets time pass with Run so that layout and
 * animation catch up, and then looks at the parts. Reading UIGuideAttackDialog.Instance is enough
 * to open that dialog, so its closing is checked with HasInstance. Positions are in world units
 * with the origin at the middle of the screen.
 */
using Tussle.Client.Guide;
using Tussle.Engine.Effects;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Tests.Guide;

public sealed class GuideOverlayTests : WindowTest
{
    private static Vector2 ScreenSize => CanvasScaler.Size;

    [Theory]
    [InlineData(Pivot.Center, 0, 0)]
    [InlineData(Pivot.LeftBottom, -1, -1)]
    [InlineData(Pivot.RightTop, 1, 1)]
    public void TipsHandAndIconTipsLieInTheCornerOrMiddleThatThePivotNames(Pivot pivot, int sideX, int sideY)
    {
        UIGuideTips.Show(pivot, 0, 0, "Tip");
        UIGuideHand.Show(pivot, 0, 0, right: false);
        UIGuideIconTips.Show(pivot, 0, 0, "Bubble", left: false);
        Run();

        foreach (RectTransform placed in new[] { UIGuideTips.Instance.Box, UIGuideHand.Instance.Node.RectTransform, UIGuideIconTips.Instance.Content })
        {
            Rect rect = placed.WorldRect;
            // On a screen of 1000 by 600, sides of (1, 1) would give (500, 300), the upper right
            // corner.
            Vector2 expected = ScreenSize / 2 * new Vector2(sideX, sideY);
            // The edge facing the named side is compared, or the centre for side 0, so the box has
            // to touch the corner from inside the screen.
            Vector2 corner = new(sideX switch { < 0 => rect.Min.X, > 0 => rect.Max.X, _ => rect.Center.X }, sideY switch { < 0 => rect.Min.Y, > 0 => rect.Max.Y, _ => rect.Center.Y });
            Assert.Equal(expected.X, corner.X, tolerance: 1);
            Assert.Equal(expected.Y, corner.Y, tolerance: 1);
        }
    }

    [Theory]
    [InlineData(Pivot.Left, 200, 0)]
    [InlineData(Pivot.Top, 0, -100)]
    public void ADialogAtAnEdgeKeepsItsPaddingFromIt(Pivot pivot, float fromEdgeX, float fromEdgeY)
    {
        UIPortraitDialog.Show("Hello", clickClose: true, showContinue: true, pivot, 0, 0);
        Run();

        // The pivot's point runs from 0 to 1 and is stretched to -1 to 1. Left, at (0, 0.5),
        // becomes (-1, 0), the middle of the left edge.
        Vector2 edge = ScreenSize / 2 * (pivot.ToPoint() * 2 - Vector2.One);
        Vector3 root = UIPortraitDialog.Instance.Root.Node!.Position;
        Assert.Equal(edge.X + fromEdgeX, root.X, tolerance: 1);
        Assert.Equal(edge.Y + fromEdgeY, root.Y, tolerance: 1);
        Assert.Equal(0.3f, UIPortraitDialog.Instance.BgMask.Color.A, tolerance: 0.01f);
    }

    [Fact]
    public void ADialogRestartsItsEntranceOnlyForNewWords_AndAPressClosesIt()
    {
        UIPortraitDialog.Show("One", clickClose: true, showContinue: true, Pivot.Center, 0, 0);
        // A second is enough for the entrance to end, so an animation found playing afterwards
        // must have been started again.
        Run(1);
        UIPortraitDialog.Show("One", clickClose: true, showContinue: true, Pivot.Center, 0, 0);
        Assert.False(UIPortraitDialog.Instance.Anim.IsPlaying);
        UIPortraitDialog.Show("Two", clickClose: true, showContinue: true, Pivot.Center, 0, 0);
        Assert.True(UIPortraitDialog.Instance.Anim.IsPlaying);

        Click(UIPortraitDialog.Instance.BgMask);
        Assert.False(UIPortraitDialog.HasInstance);
    }

    [Fact]
    public void TheInputLimitLetsPressesReachOnlyTheLimitedNodeAndItsChildren()
    {
        int inside = 0;
        int outside = 0;
        // The child icon lies inside the button, so pressing it shows that the limit covers what
        // is below the limited node as well.
        Button limited = Button("Limited", ButtonKind.Main, () => inside++, Icon("Gift", 40).Named("Child"));
        Button other = Button("Other", "No", ButtonKind.Secondary, () => outside++);
        Show(Row(Space.Large, limited, other).At(Alignment.MiddleCenter));

        UIHighlightArea highlight = UIHighlightArea.Show();
        highlight.SetInputLimit(limited.RectTransform);
        highlight.AddArea(limited.RectTransform, flash: true);
        Driver.ClickAt(Driver.CentreOf("Stage/Row/Other"));
        Click(limited.Node.Find("Child")!);
        Assert.Equal((1, 0), (inside, outside));

        // With the highlight gone the limit goes too. The same button now counts its press, which
        // shows that the earlier one was held back and not simply missed.
        UIHighlightArea.DestroyInstance();
        Click(other);
        Assert.Equal(1, outside);
    }

    /// <summary>A large tile's frame would reach over the next tile and its badges if it swelled in proportion.</summary>
    [Fact]
    public void ASelectionFrameGlimmersOverItsNodeWithoutSwellingOntoTheNext()
    {
        Node tile = Icon("Gift", 120).Named("Tile").Node;
        Node next = Icon("Gift", 120).Named("Next").Node;
        Show(Row(Space.Small, tile, next).At(Alignment.MiddleCenter));
        Run();

        Node frame = UISelectionArea.Show(tile)!.Node;
        var alphas = new HashSet<float>();
        // Forty steps of 0.05 seconds watch the frame for two seconds, and its rectangle must
        // equal the tile's at each of them.
        for (int step = 0; step < 40; step++)
        {
            Run(0.05f);
            Assert.Equal(tile.RectTransform.WorldRect, frame.RectTransform.WorldRect);
            Assert.False(frame.RectTransform.WorldRect.Overlaps(next.RectTransform.WorldRect));
            // Rounding to one decimal keeps tiny changes from counting as new values, so more than
            // two of them mean a visible glimmer.
            alphas.Add(MathF.Round(frame.GetComponent<Image>()!.Color.A, 1));
        }

        Assert.True(alphas.Count > 2, $"the frame did not glimmer: {string.Join(", ", alphas)}");
    }

    [Fact]
    public void ClearedHighlightsAreReusedRatherThanCloned()
    {
        Node[] pieces = [.. Enumerable.Range(0, 3).Select(i => Icon("Gift", 40).Named($"Piece{i}").Node)];
        Show(Row(pieces).At(Alignment.MiddleCenter));
        UIHighlightArea highlight = UIHighlightArea.Show();
        foreach (Node piece in pieces)
        {
            highlight.AddArea(piece.RectTransform, flash: false);
        }

        highlight.ClearAreas();
        highlight.AddArea(pieces[0].RectTransform, flash: true);
        highlight.AddArea(pieces[1].RectTransform, flash: false);
        Run();

        // Three areas were made, cleared, and two asked for again. Cloning would have made 5
        // images; reuse keeps 3 and leaves the third inactive.
        Assert.Equal(3, highlight.Images.Count);
        Assert.Equal([true, true, false], highlight.Images.Select(image => image.Node.ActiveSelf));
        Assert.Equal(pieces[1].RectTransform.WorldRect.Center, highlight.Images[1].RectTransform.WorldRect.Center);
    }

    [Fact]
    public void TheAttackDemonstrationCanBeClosedOnlyAfterItsDelay_AndSaysSoMeanwhile()
    {
        UIGuideAttackDialog dialog = UIGuideAttackDialog.Instance;
        Assert.False(dialog.ContinueBtn.ActiveSelf);
        // The handler is called directly because the button is still hidden; before the delay is
        // over it must not close the dialog.
        dialog.OnClickContinue();
        Run(dialog.ContinueDelay - 1);
        Assert.True(UIGuideAttackDialog.HasInstance);
        Assert.False(dialog.IsContinueEnabled);
        Assert.True(dialog.WatchHint.ActiveInHierarchy);
        AssertFits(dialog);

        // One second of the delay was left, so this ends half a second after it. The hint and the
        // button change places, which is why the fit is checked in both states.
        Run(1.5f);
        Assert.False(dialog.WatchHint.ActiveInHierarchy);
        Assert.True(dialog.ContinueBtn.ActiveInHierarchy);
        AssertFits(dialog);
        Click(dialog.ContinueBtn);
        Assert.False(UIGuideAttackDialog.HasInstance);
    }

    [Fact]
    public void TheDemonstrationsHooksSetTheFlagsOfTheirRole_AndAResetTurnsItBackToTheFront()
    {
        GameObjectPoolMgr.CreateInstance();
        UIGuideAttackDialog dialog = UIGuideAttackDialog.Instance;
        CharacterSkeletonCtrl shooter = dialog.RoleNode1.GetComponentInChildren<CharacterSkeletonCtrl>()!;
        // The hooks are called by hand here, so the flags can be checked without waiting for the
        // timeline to reach them.
        dialog.StartRun1();
        dialog.StartAttack1();
        Assert.Equal((true, true), (shooter.IsMoving, shooter.IsAttacking));

        // The figure is turned away first; otherwise the check on Front would pass even if the
        // reset left it alone.
        shooter.Front = false;
        dialog.Reset1();
        Assert.Equal((false, false, true), (shooter.IsMoving, shooter.IsAttacking, shooter.Front));
    }

    // The shooter's figure is a lobby figure, whose attacking flag showed nothing, and the caster swung once in four seconds:
    // the two pictures stood still but for a short run and a swing, under a line that asks the player to watch them.
    [Fact]
    public void TheDemonstrationsShooterShootsWhileItsTimelineSaysItAttacks_AndTheCasterSwingsTwiceALoop()
    {
        GameObjectPoolMgr.CreateInstance();
        UIGuideAttackDialog dialog = UIGuideAttackDialog.Instance;
        CharacterSkeletonCtrl shooter = dialog.RoleNode1.GetComponentInChildren<CharacterSkeletonCtrl>()!;
        CharacterSkeletonCtrl caster = dialog.RoleNode2.GetComponentInChildren<CharacterSkeletonCtrl>()!;

        // The times add up to 1, 1.8, 2.5 and 3.5 seconds. The caster swings at 1, has stopped by
        // 1.8 and swings again at 2.5; the shooter shoots at 2.5 but not at 1 or 3.5. Moving the
        // timeline's keys means moving these moments.
        Run(1);
        Assert.Equal(UIGuideAttackDialog.SkillAnimName, caster.GetAnim(AnimLayer.Main)?.Name);
        Assert.NotEqual("atk01_1", shooter.GetAnim(AnimLayer.Body)?.Name);

        Run(0.8f);
        Assert.NotEqual(UIGuideAttackDialog.SkillAnimName, caster.GetAnim(AnimLayer.Main)?.Name);

        Run(0.7f);
        Assert.Equal("atk01_1", shooter.GetAnim(AnimLayer.Body)?.Name);
        // The shot loops, so it repeats for as long as the attack lasts instead of playing once.
        Assert.True(shooter.GetAnim(AnimLayer.Body)!.Loop);
        Assert.Equal(UIGuideAttackDialog.SkillAnimName, caster.GetAnim(AnimLayer.Main)?.Name);

        Run(1);
        Assert.NotEqual("atk01_1", shooter.GetAnim(AnimLayer.Body)?.Name);
    }

    // A hint whose words run on past its box's edge leaves a word such as "An" or "you." hanging at a line's end, so each
    // is broken by hand where its sense breaks, and every line of its text fits the box whole.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void TheFirstBattlesHintsBreakOnlyWhereTheirTextsDo(string language)
    {
        // The language is set before any words are fetched or the dialog is opened, so that both
        // use it.
        Localization.Instance.CurrentLanguage = language;
        // Faults are gathered and reported together, so one run names each hint that wraps in this
        // language.
        List<string> faults = [];

        foreach (string key in new[] { "Guide_1_Move", "Guide_1_Walk", "Guide_1_Shoot", "Guide_1_Skill", "Guide_1_Pick", "Guide_1_Zone", "Guide_1_Hold", "Guide_1_Back" })
        {
            UIGuideTips.Show(Pivot.Bottom, 0, 0, Words(key));
            Run();
            Note(key, UIGuideTips.Instance.Msg);
        }

        UIGuideAttackDialog dialog = UIGuideAttackDialog.Instance;
        Run();
        // Only the texts on nodes named "Keys" are measured in the dialog; its other texts may
        // wrap.
        foreach (Text keys in dialog.Node.GetComponentsInChildren<Text>().Where(text => text.Node.Name == "Keys"))
        {
            Note(keys.Node.Path, keys);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        void Note(string name, Text text)
        {
            // Two words with one line break between them make 2 written lines; if the box shows 3,
            // it has wrapped one by itself. LineCount is read after a Run, when the text has been
            // laid out.
            int written = text.Value.Split('\n').Length;
            if (text.LineCount != written)
            {
                faults.Add($"{name} takes {text.LineCount} lines for its {written}: \"{text.Value}\"");
            }
        }
    }
}
