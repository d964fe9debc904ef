/*
 * Builds the widget tree of the area panel and fills the fields that the other half of the class
 * drives in every frame. Fields are assigned inside the very expressions that build the tree, so
 * nothing may read them before BuildLayout has run. The two bars and their stripes come first,
 * because the tree is then put together around the finished bars.
 */
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

public sealed partial class UICtrlAreaInfo
{
    private const float DialSize = 50;

    public override Node BuildLayout()
    {
        Camp1CtrlRatioSlider = CampBar(OwnSide, Camp1CtrlRatioText = Text("Ratio"));
        Camp2CtrlRatioSlider = CampBar(EnemySide, Camp2CtrlRatioText = Text("Ratio"));
        SelfCampAnim = [AddStripes(Camp1CtrlRatioSlider, OwnSide)];
        EnemyCampAnim = [AddStripes(Camp2CtrlRatioSlider, EnemySide)];
        // The effect nodes are the stripes' own nodes, so switching an effect on is what shows the
        // stripes that AddStripes leaves hidden.
        SelfOccupyEffect = SelfCampAnim[0].Node;
        EnemyOccupyEffect = EnemyCampAnim[0].Node;

        return Layer(nameof(UICtrlAreaInfo),
            TopBar(Camp1CtrlRatioSlider, BuildDial(), Camp2CtrlRatioSlider),
            Row(
                FightNode = ContestedTag(),
                SelfOccupyNode = StateTag("Held", "ModePanel_Held", Palette.Blue),
                EnemyOccupyNode = StateTag("Lost", "ModePanel_Lost", Palette.Red),
                OverTime = StateTag("OverTime", "ModePanel_OverTime", Palette.Purple))
                .Named("States").Size(360, 26).At(Alignment.UpperCenter, 0, BelowBar - 4).SteppingAsideOffNames());
    }

    private static RawImageUvAnimation AddStripes(Slider bar, int side)
    {
        var stripes = TextureSlot("Stripes", 0).Unfit().Fill(new Padding(8, 4)).Turned(side == OwnSide ? 0 : 180).Hidden();
        stripes.Texture = ArtLibrary.LoadTexture(ArtFolder + "Stripes");
        bar.With(stripes);

        // Between the fill and the figure.
        stripes.Node.SiblingIndex = 1;
        return stripes.Attach(new RawImageUvAnimation { FullSize = new Vector2(22), Speed = new Vector2(24, 0) });
    }

    private static Image DialHalf(int side)
    {
        var half = Icon(ArtFolder + "Disc", DialSize - 7).Colored(SideColor(side));
        half.Type = ImageType.Filled;
        half.FillMethod = FillMethod.Radial;
        half.FillOrigin = FillOrigin.Top;
        // Both halves start at the top but fill in opposite directions, so shares that add up to 1
        // meet at one edge and never overlap: 0.3 covers 108 degrees on one side and 0.7 the other
        // 252.
        half.FillClockwise = side == EnemySide;
        half.FillAmount = 0;
        return half;
    }

    private Image BuildDial() => Icon(ArtFolder + "Disc", DialSize).Named("Dial").Colored(Palette.Ink).With(
        RatioBg = Icon(ArtFolder + "Disc", DialSize - 7).Colored(Palette.Grey).Hidden(),
        RatioSelf = DialHalf(OwnSide),
        RatioEnemy = DialHalf(EnemySide),
        RatioObj = Icon(ArtFolder + "Needle", DialSize).Hidden().Node,
        Icon("Target", 28),
        OccupyEffect = Track.Sparks());
}
