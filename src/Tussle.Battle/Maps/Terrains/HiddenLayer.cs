namespace Tussle.Battle.Maps;

/// <summary>One connected stretch of bush. A camp sees into it while it has somebody inside, and for one frame more.</summary>
public sealed class HiddenLayer
{
    public const uint One = 1;
    public const int UnitBitCnt = 32;

    /// <summary>Raised when the camps inside are others than in the frame before.</summary>
    public event Action? ChangedCallback;

    public bool IsActive { get; set; }

    public uint CampMaskOld { get; private set; }

    /// <summary>The camps that have been inside during this frame.</summary>
    public uint CampMaskNew { get; private set; }

    /// <summary>The camps that see in.</summary>
    public uint CampMaskFull { get; private set; }

    public void ActiveCamp(uint camp)
    {
        CampMaskNew |= BitOf(camp);
        CampMaskFull |= BitOf(camp);
    }

    public bool CheckCamp(uint camp) => (CampMaskFull & BitOf(camp)) != 0;

    public void Flush()
    {
        var changed = CampMaskNew != CampMaskOld;
        CampMaskFull = CampMaskNew;
        CampMaskOld = CampMaskNew;
        CampMaskNew = 0;

        if (changed)
        {
            ChangedCallback?.Invoke();
        }
    }

    private static uint BitOf(uint camp) => One << (int)(camp % UnitBitCnt);
}
