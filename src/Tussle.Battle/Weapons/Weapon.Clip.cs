namespace Tussle.Battle.Weapons;

public abstract partial class Weapon
{
    protected const float SoundVolume = 0.5f;

    private int _leftItemCount;
    private int _reloadTimeMs;

    /// <summary>While set, attacks use up nothing.</summary>
    public virtual bool PauseConsume { get; set; }

    public virtual long ItemCountPerClip => BaseWeaponMeta.ClipItemCount;

    public long LeftItemCount => _leftItemCount;

    public bool IsReloading => IsClipEmpty;

    public long ReloadProgress => BaseAttr.RatioOf(_reloadTimeMs, BaseWeaponMeta.RecoverTimeMs);

    private bool HasClip => BaseWeaponMeta.ClipItemCount >= 1;

    private bool IsClipEmpty => HasClip && _leftItemCount == 0;

    private bool IsClipFull => HasClip && _leftItemCount >= BaseWeaponMeta.ClipItemCount;

    /// <summary>Throws away what is left in the clip and starts the reload over; a full clip is left as it is.</summary>
    public virtual void ReloadClip()
    {
        // A reload asked with every round still in the clip would only keep the hero from shooting.
        if (IsClipFull)
        {
            return;
        }

        _leftItemCount = 0;
        _reloadTimeMs = 0;
        BattleHost.View.PlayHostSound(Entity, BaseWeaponMeta.ReloadClipAudio, SoundVolume);
    }

    protected virtual void Consume()
    {
        if (PauseConsume || !HasClip || _leftItemCount < 1)
        {
            return;
        }

        _leftItemCount--;
        if (_leftItemCount == 0)
        {
            ReloadClip();
        }
    }

    /// <summary>Advances a reload by one frame, and returns whether the weapon can fire.</summary>
    protected bool UpdateReloadClip()
    {
        if (!IsClipEmpty)
        {
            return true;
        }

        _reloadTimeMs += FrameSynchr.MsPerFrame;
        if (_reloadTimeMs < BaseWeaponMeta.RecoverTimeMs)
        {
            return false;
        }

        FillClip();
        return true;
    }

    private void FillClip()
    {
        _leftItemCount = BaseWeaponMeta.ClipItemCount;
        _reloadTimeMs = 0;
    }
}
