/*
 * Shows a star as lit or unlit, by swapping the two sprites that `BuildLayout` loads or, failing
 * those, by tinting.
 */
namespace Tussle.Client.Widgets;

/// <summary>One star of a rating.</summary>
[ResourceConfig("UI/Common/UIStar")]
public sealed class UIStar : PrefabInstance<UIStar>, ITemplateRoot
{
    public Image ImgIcon = null!;
    public Sprite? SprEnable;
    public Sprite? SprDisable;

    public Node BuildLayout()
    {
        ImgIcon = Kit.Icon("Star", 24);
        SprEnable = Kit.Art("Star");
        SprDisable = Kit.Art("StarOff");
        return ImgIcon.Node;
    }

    public void SetState(bool enable)
    {
        // Both sprites are required for swapping; if either is missing, the current picture is
        // tinted white or black instead.
        if (SprEnable is not null && SprDisable is not null)
        {
            ImgIcon.Sprite = enable ? SprEnable : SprDisable;
        }
        else
        {
            ImgIcon.Color = enable ? Color.White : Color.Black;
        }
    }
}
