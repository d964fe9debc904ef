namespace Tussle.Client.Lobby.Results;

/// <summary>What the two battle cards share: the player's portrait, name and knockouts, and the role last played.</summary>
public abstract class BattleSharePanel : SharePanel
{
    private const string _batName = "shareBat.png";

    public Node ObjRole = null!;
    public RawImage RIPortrait = null!;
    public Text TxtName = null!;
    public Text TxtKill = null!;
    public Node ObjBtns = null!;
    public Node ObjBtnClose = null!;

    [NotCloned]
    protected Node? _characterObj;

    protected override string ImageName => _batName;

    protected void ShowPlayer(CSDTPvpPlayerStat bed)
    {
        GenerateQRCode(QrContent);
        Util.SetPortraitContent(RIPortrait, bed.HeadPic);
        TxtName.Value = bed.UsrName;
        TxtKill.Value = $"{bed.KillNum}";
    }

    /// <summary>A role id of 0 keeps the figure of the last fill.</summary>
    protected void SetLastRole(uint roleId)
    {
        if (roleId == 0)
        {
            return;
        }

        if (_characterObj.IsAlive())
        {
            _characterObj.SetLayerRecursively(Layers.Default);
            _characterObj.DestroyNow();
        }

        _characterObj = null;
        if (ResMetaManager<EntityRes>.Instance.GetRes(roleId) is null)
        {
            return;
        }

        uint skin = (uint)(SkinDataMgr.Instance.GetUseSkinByRoleId(roleId)?.SkinIdx ?? 0);
        CreateFigure(roleId, skin);
    }

    protected abstract void CreateFigure(uint roleId, uint skin);
}
