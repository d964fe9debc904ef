/*
 * Builds the cart's track, its marks and the state tags, and loads the blue and the red variant of
 * each sprite that depends on the camp. The art given to the widgets here is only a start:
 * ApplyCampColors chooses between the variants when the panel is initialized, so the sprites must
 * be loaded by then.
 */
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

public sealed partial class UIEscortInfo
{
    public override Node BuildLayout()
    {
        (BlueSelfSprite, RedSelfSprite) = (ModeArt("CartBlue"), ModeArt("CartRed"));
        (BlueRatioSprite, RedRatioSprite) = (ModeArt("FillBlue"), ModeArt("FillRed"));
        (BlueDirSprite, RedDirSprite) = (ModeArt("ArrowBlue"), ModeArt("ArrowRed"));
        (BluePointSprite, RedPointSprite, DefaultPointSprite) = (ModeArt("PointBlue"), ModeArt("PointRed"), ModeArt("Point"));
        // ApplyCampColors takes the first element, so neither array may be empty.
        BlueEndSprites = [ModeArt("FlagBlue")];
        RedEndSprites = [ModeArt("FlagRed")];

        // The first argument becomes the slider's handle, the rest lie on the track as marks. The
        // check point template carries its own sparks, so that each mark spawned from it can burst
        // by itself.
        RatioSlider = Track.Build(
            EscortObjSprite = Icon(ArtFolder + "CartBlue", 34),
            RatioImage = Track.Fill("FillBlue", FillOrigin.Left).Fill(2.5f),
            StartPoint = Track.Point(Alignment.MiddleLeft),
            PointsNode = Layer("Points").RectTransform,
            CheckPointTmpl = Track.Point(Alignment.MiddleLeft).With(Track.Sparks()).Hidden().Node,
            FinishPoint = Icon(ArtFolder + "FlagBlue", 28).CenteredAt(Alignment.MiddleRight, 7, 17));

        FrontText = Label("ModePanel_Advancing", TextSize.Small);
        BackText = Label("ModePanel_RollingBack", TextSize.Small);
        return Layer(nameof(UIEscortInfo),
            TopBar(ClockGap()),
            TimerRoot = Layer("TimerRoot").RectTransform,
            RatioSlider,
            Track.States(
                FrontNode = StateTag("Front", FrontText, Palette.PanelShade, FrontDir = Icon(ArtFolder + "ArrowBlue", 20)),
                BackNode = StateTag("Back", BackText, Palette.PanelShade, BackDir = Icon(ArtFolder + "ArrowRed", 20).Turned(180)),
                FightNode = ContestedTag()));
    }
}
