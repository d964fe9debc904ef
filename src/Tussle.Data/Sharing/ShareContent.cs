namespace Tussle.Data.Sharing;

public enum ShareContentType
{
    Text = 1,
    Image = 2,
}

/// <summary>What is handed to a sharing component.</summary>
public sealed class ShareContent
{
    public string Text = "";
    public string ImagePath = "";
    public string Site = "";
    public string SiteUrl = "";
    public ShareContentType ContentType = ShareContentType.Text;
}
