namespace Tussle.Client.Widgets;

/// <summary>The award cell of a mail's attachments.</summary>
[ResourceConfig("UI/Hall/Award/UIEmailAwardItem")]
public sealed class UIEmailAwardItem : UIAwardItem, ITemplateRoot
{
    public Node BuildLayout() => BuildCell(AwardCellLook.Plain);
}
