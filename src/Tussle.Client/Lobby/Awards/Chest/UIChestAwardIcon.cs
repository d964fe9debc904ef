/*
 * Shows one award of the chest as a small icon with its amount. Init picks sprite, name and count
 * by the award's type, Show pops the icon in and then lights a rune's quality burst, and a tap
 * opens the item's tip. Init has to come before Show, since the burst depends on the award and
 * rune it stores.
 */
namespace Tussle.Client.Lobby.Awards;

/// <summary>A small icon of one of a chest's contents, in the summary after the last large cell.</summary>
public sealed partial class UIChestAwardIcon : Component, ITemplateRoot
{
    public Image ImgIcon = null!;
    public Sprite? SprGold;
    public Sprite? SprDiamond;
    public Text TxtName = null!;
    public Text TxtCnt = null!;
    public List<ParticleSystem?> PSQuas = [];
    public ClipPlayer Ani = null!;

    private Award? _awd;
    private RuneData? _runeData;

    public void Init(Award? awd)
    {
        _awd = awd;
        if (awd is null)
        {
            return;
        }

        // Stays null for a type without a case below, which leaves the amount blank instead of
        // "x0".
        int? count = null;
        switch (awd.Type)
        {
            case ITEMTYPE.Money or ITEMTYPE.Diamond:
                ImgIcon.Sprite = awd.Type == ITEMTYPE.Money ? SprGold : SprDiamond;
                ImgIcon.SetNativeSize();
                TxtName.Value = "";
                count = ParaAt(awd, 0);
                break;
            // Parameter 0 is the rune's id here and parameter 1 the amount, while a currency has
            // its amount in parameter 0.
            case ITEMTYPE.Crystal:
                ShowRune((uint)ParaAt(awd, 0));
                count = ParaAt(awd, 1);
                break;
        }

        TxtCnt.Value = count is { } shown ? $"x{shown}" : "";
    }

    public void Show() => StartCoroutine(DoShow());

    public void OnClickIcon()
    {
        if (_awd is not null)
        {
            UIPopupTips.ShowItem(ImgIcon.Node, _awd, noDanLvl: false);
        }
    }

    private static int ParaAt(Award awd, int index) => awd.Para.Count > index ? awd.Para[index] : 0;

    private void ShowRune(uint runeId)
    {
        _runeData = new RuneData(runeId);
        // An id without base data leaves picture and name as they were; Init still writes the
        // amount.
        if (_runeData.BaseData is null)
        {
            return;
        }

        int quality = (int)_runeData.Quality;
        ImgIcon.Sprite = _runeData.GetRuneSprite();
        ImgIcon.SetNativeSize();
        TxtName.Value = _runeData.BaseData.Name;
        TxtName.Color = GlobalConfig.Instance.GetRuneNameColor(quality);
        if (TxtName.GetComponent<OutlineEx>() is { } outline)
        {
            outline.EffectColor = GlobalConfig.Instance.GetRuneNameOutlineColor(quality);
        }
    }

    private IEnumerator DoShow()
    {
        Ani.Stop();
        Ani.Play();
        // The burst waits until the frame has finished growing.
        yield return Wait.Seconds(Ani.GetLength());
        if (_awd?.Type == ITEMTYPE.Crystal && _runeData?.BaseData is not null)
        {
            AwardEffects.ShowOnly(PSQuas, AwardEffects.QualityIndex(_runeData));
        }
    }
}
