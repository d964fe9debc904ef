using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>One count of a statistics row (kills, deaths or assists) on a disc coloured by side.</summary>
public sealed class UIBKIKDA
{
    public Node Obj = null!;
    public Image Img = null!;
    public Text Txt = null!;

    public static UIBKIKDA Build(string name, float width)
    {
        var entry = new UIBKIKDA { Img = IconSlot("Back", 38), Txt = Text("Count", TextSize.Heading) };
        entry.Obj = Stack(entry.Img.At(Alignment.MiddleCenter), entry.Txt.At(Alignment.MiddleCenter)).Named(name).Size(width, 40);
        return entry;
    }

    public void SetData(Sprite sprite, string text)
    {
        Img.Sprite = sprite;
        Img.SetNativeSize();
        Txt.Value = text;
    }
}
