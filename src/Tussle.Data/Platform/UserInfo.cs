namespace Tussle.Data.Platform;

/// <summary>What a login platform is told of the player. The fields are the members of its JSON form, in order.</summary>
public sealed class UserInfo
{
    public string upload_scene = "";
    public string role_id = "";
    public string role_name = "";
    public string role_ctime = "";
    public string role_lvl = "";
    public string power = "";
    public string vip_lvl = "";
    public string balance_name = "钻石";
    public string balance_num = "";
    public string[] friend_list = [];
}
