/*
 * Covers components that change other widgets by a lock, a condition, a state index or a price.
 * Each test shows the widgets together with the component under test, changes its input and then
 * reads node activity, sprites and colours. The nested Condition supplies a callback that can also
 * fail.
 */
using Tussle.Data.Player;
using Tussle.Data.Settings;
using Tussle.Engine.Services;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Tests.Widgets;

public sealed class ConditionTests : WindowTest
{
    [Fact]
    public void ALockOfNoFunctionShowsTheOpenLookAndAFeaturesLockFollowsItsChecker()
    {
        Image overlay = Icon("Lock", 24);
        Image face = Icon("Gift", 48);
        // No LockFunc is given, so the lock counts as open: its child overlay hides, the face
        // takes SprUnlock and the graphics stay white.
        var open = new UILock { Img = face, SprUnlock = Art("Gift"), SprLocked = Art("Lock"), Graphics = [overlay] };
        Show(Layer("Open", overlay).Attach(open).Node);
        Assert.Equal((false, "Gift", Color.White), (overlay.Node.ActiveSelf, face.Sprite!.Name.Split('/')[^1], overlay.Color));

        bool unlocked = false;
        Image tinted = Icon("Gift", 48);
        Image child = Icon("Lock", 24);
        var locked = new UILock { LockFunc = UnlockFunction.Shop, Graphics = [tinted], Checker = () => unlocked };
        Show(tinted, Layer("Locked", child).Attach(locked).Node);
        Assert.Equal((true, new Color(0.5f, 0.5f, 0.5f)), (child.Node.ActiveSelf, tinted.Color));

        // The checker reads this captured variable, so it has to change before OnFunctionUnlock
        // makes the lock look again.
        unlocked = true;
        locked.OnFunctionUnlock(UnlockFunction.Shop);
        Assert.Equal((false, Color.White), (child.Node.ActiveSelf, tinted.Color));
    }

    /// <summary>
    /// With null the check throws, and the node treats that like false: the target is then shown
    /// just when invert is true.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    public void AConditionNodeShowsItsNodeWhileTheConditionDiffersFromInvert(bool? holds, bool invert, bool shown)
    {
        var condition = new Condition { Holds = holds };
        Image target = Icon("Gift", 48);
        Show(target, Layer("Condition").Attach(condition).Node);

        condition.Node.Attach(new UIConditionNode
        {
            Target = target.Node,
            Callback = Callbacks.Bind<BoolCallback>(condition.Check),
            Invert = invert,
        });
        // One frame passes so that the node can act on its callback before the target is read.
        Step();

        Assert.Equal(shown, target.Node.ActiveSelf);
    }

    [Fact]
    public void AStateNodeKeepsASharedNodeShownAndIgnoresAnIndexBeyondItsStates()
    {
        Image shared = Icon("Gift", 48);
        Image onlyFirst = Icon("Lock", 24);
        var states = new MultiStateNode
        {
            States =
            [
                new MultiStateNode.StateInfo { Nodes = [shared.Node, onlyFirst.Node] },
                new MultiStateNode.StateInfo
                {
                    Nodes = [shared.Node],
                    GraphicCols = [new MultiStateNode.GraphicColorInfo { Graphic = shared, Color = Palette.Red }],
                },
            ],
        };
        Show(shared, onlyFirst, Layer("States").Attach(states).Node);
        Assert.Equal((true, true), (shared.Node.ActiveSelf, onlyFirst.Node.ActiveSelf));

        // State 1 lists only the shared node, so the other one hides. The shared node belongs to
        // both states and must not be switched off with the state that is left.
        states.StateIndex = 1;
        Assert.Equal((true, false, Palette.Red), (shared.Node.ActiveSelf, onlyFirst.Node.ActiveSelf, shared.Color));

        // White serves as a probe: setting index 1 again does not paint the graphic red once more,
        // and index 5 is stored but applies no state.
        shared.Color = Color.White;
        states.StateIndex = 1;
        states.StateIndex = 5;
        Assert.Equal((5, true, Color.White), (states.StateIndex, shared.Node.ActiveSelf, shared.Color));
    }

    [Fact]
    public void APriceButtonFollowsOnlyTheCurrencyOfItsLastPrice()
    {
        SelfPlayerInfo self = SelfPlayerInfo.Instance;
        self.GetAttr(PlayerAttrType.Money).Value = 1000;
        self.GetAttr(PlayerAttrType.Diamond).Value = 0;
        Text price = Text("Price");
        Text before = Text("Before");
        Image token = IconSlot("Token", 24);
        var button = new UIBuyButton { TxtCurValue = price, TxtPreValue = before, ImgToken = token };
        Show(price, before, token, Layer("Buy").Attach(button).Node);

        // Para holds the earlier and the current price, each multiplied by the count: 100 * 3 =
        // 300 and 80 * 3 = 240. The price is in diamonds, of which there are none, so it shows as
        // too dear despite 1000 money.
        button.SetContent(new Consume { Type = ITEMTYPE.Diamond, Para = { 100, 80 } }, count: 3);
        Assert.Equal(("240", "300", true, button.SprDiamond), (price.Value, before.Value, before.Node.ActiveSelf, token.Sprite));
        Assert.Equal(GlobalConfig.Instance.GetTokenColor(enough: false), price.Color);

        // The balances trade places without another SetContent. 500 diamonds cover 240, so the
        // colour must change by the diamond balance alone, whatever the money does.
        self.GetAttr(PlayerAttrType.Money).Value = 0;
        self.GetAttr(PlayerAttrType.Diamond).Value = 500;
        Assert.Equal(GlobalConfig.Instance.GetTokenColor(enough: true), price.Color);

        // Equal prices mean there is no reduction to show, so the earlier price is hidden.
        button.SetContent(80, 80);
        Assert.False(before.Node.ActiveSelf);
    }

    private sealed class Condition : Component
    {
        public bool? Holds { get; set; }

        /// <summary>
        /// Throws InvalidOperationException while Holds is null, which gives the tests their
        /// failing condition.
        /// </summary>
        public bool Check() => Holds!.Value;
    }
}
