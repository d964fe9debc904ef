namespace Tussle.Client.Lobby.Roles;

/// <summary>The row of skin icons that both role screens show: at least six slots, icons made on demand and kept, and the skin chosen first.</summary>
internal static class SkinIconList
{
    public const int Slots = 6;

    private const string SkinIconKey = "UI/Common/UISkinIcon";

    public static int SlotCount(List<SkinData>? skins) => Math.Max(Slots, skins?.Count ?? 0);

    /// <summary>
    /// The skin to show first: the one that a caller asked for, once, clamped to the list; else the one the role wears. A
    /// request of -1 is none.
    /// </summary>
    public static int Choose(List<SkinData> skins, ref int requested)
    {
        if (skins.Count == 0)
        {
            return 0;
        }

        if (requested == -1)
        {
            return Math.Max(0, skins.FindIndex(skin => skin.IsUse));
        }

        int index = Math.Clamp(requested, 0, skins.Count - 1);
        requested = -1;
        return index;
    }

    /// <summary>Fills the slots and returns how many there are. Icons beyond them are hidden, lest they show another role's skins.</summary>
    public static int Refresh(List<UISkinIcon> icons, List<SkinData>? skins, int selected, Node parent, Action<SkinData?> click)
    {
        int slots = SlotCount(skins);
        for (int i = 0; i < slots; i++)
        {
            SkinData? skin = skins?.ElementAtOrDefault(i);
            if (i < icons.Count)
            {
                icons[i].SetSkinData(skin, i == selected);
            }
            else if (Create(parent) is { } icon)
            {
                icon.Initialize(skin, i == selected, click);
                icons.Add(icon);
            }
        }

        for (int i = 0; i < icons.Count; i++)
        {
            icons[i].Node.SetActive(i < slots);
        }

        return slots;
    }

    /// <summary>Redraws the icons that exist, without making any.</summary>
    public static void RefreshState(List<UISkinIcon> icons, List<SkinData>? skins, int selected)
    {
        int slots = Math.Min(SlotCount(skins), icons.Count);
        for (int i = 0; i < slots; i++)
        {
            icons[i].SetSkinData(skins?.ElementAtOrDefault(i), i == selected);
        }
    }

    /// <summary>Plays a figure's show once more, from its first frame.</summary>
    public static void ReplayShow(Node? figure)
    {
        if (figure?.GetComponent<CharacterSkeletonCtrl>() is not { } character)
        {
            return;
        }

        character.Front = true;
        character.IsMoving = false;
        character.IsAttacking = false;
        character.Color = Color.White;
        character.MixColor = Color.Clear;
        character.PlayMainAnim("idle_show", AnimMode.Once, AnimLayerMask.All, 0, 0);
        character.ForceRefresh();
    }

    /// <summary>A window's look at a purchase or dressing answer: the time-out tip, the server's words, or true.</summary>
    public static bool Succeeded(CSTcpMsg? msg)
    {
        const float ErrorTipSeconds = 2;
        if (msg?.Rsp is null)
        {
            UIPopupTips.ShowLocalized("NetworkRequestTimeOut", 0, eTipsType.Nothing);
            return false;
        }

        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            UIPopupTips.Show(msg.Rsp.ErrMsg, ErrorTipSeconds, eTipsType.Nothing);
            return false;
        }

        return true;
    }

    private static UISkinIcon? Create(Node parent)
    {
        Node? node = ResourceManagerExt.LoadAndInstantiate(SkinIconKey);
        node?.SetParent(parent);
        node?.LocalScale = Vector3.One;
        return node?.GetComponent<UISkinIcon>();
    }
}
