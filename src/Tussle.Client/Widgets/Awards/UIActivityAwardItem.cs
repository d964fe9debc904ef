namespace Tussle.Client.Widgets;

/// <summary>The award cell of the activity pages, whose currencies are drawn smaller.</summary>
[ResourceConfig("UI/Hall/Award/UIActivityAwardItem")]
public sealed class UIActivityAwardItem : UIAwardItem, ITemplateRoot
{
    private const float ActivityGeneralScale = 0.6f;

    public Node BuildLayout() => BuildCell(AwardCellLook.Plain);

    public override bool InitAward(Award awd, Action<UIAwardItem, Award>? clickCallback, bool bDefCB)
    {
        GeneralScale = ActivityGeneralScale;
        return base.InitAward(awd, clickCallback, bDefCB);
    }
}
