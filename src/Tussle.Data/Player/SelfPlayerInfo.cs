namespace Tussle.Data.Player;

/// <summary>The own player's data.</summary>
[AutoCreateSingleton]
public sealed class SelfPlayerInfo : Singleton<SelfPlayerInfo>
{
    public string UserId { get; private set; } = "";

    public void Login(CSRspLogin rspLogin)
    {
        UserId = rspLogin.Id;
        Pending.Call("SelfPlayerInfo.Login");
    }
}
