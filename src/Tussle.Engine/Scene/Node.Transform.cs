namespace Tussle.Engine.Scene;

public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private bool _isWorldMatrixStale = true;
    private int _transformVersion;
    private int _acknowledgedVersion;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (SetLocalPositionUnheard(value))
            {
                Layout?.OnLocalPositionSet();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation != value)
            {
                _localRotation = value;
                InvalidateWorldMatrix();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                InvalidateWorldMatrix();
            }
        }
    }

    /// <summary>The local rotation in degrees about x, y and z; see <see cref="Rotations"/>.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEulerAngles();
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>The local turn in the screen plane, in degrees anticlockwise.</summary>
    public float LocalAngle
    {
        get => LocalEulerAngles.Z;
        set => LocalRotation = Rotations.AboutZ(value);
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The rotation in the world. Mirroring by a negative scale does not show in it.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEulerAngles();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>
    /// The product of the scales from the root down, which is exact unless a turned node lies under a stretched one.
    /// </summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    /// <summary>From local to world space, for row vectors as in <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorldMatrix();
            return ref _worldMatrix;
        }
    }

    /// <summary>Differs from its last reading whenever this node or an ancestor has moved since. Never 0.</summary>
    public int TransformVersion
    {
        get
        {
            RefreshWorldMatrix();
            return _transformVersion;
        }
    }

    /// <summary>Turns true when the world placement changes, and stays so until it is set to false.</summary>
    public bool HasChanged
    {
        get => TransformVersion != _acknowledgedVersion;
        set => _acknowledgedVersion = value ? 0 : TransformVersion;
    }

    public void SetLocalPlacement(Vector3 position, Vector3 scale, Quaternion rotation)
    {
        LocalPosition = position;
        LocalScale = scale;
        LocalRotation = rotation;
    }

    public void ResetLocalPlacement() => SetLocalPlacement(Vector3.Zero, Vector3.One, Quaternion.Identity);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>From world to local space. An axis that is scaled to nothing gives 0 and leaves the others usable.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var inParent = Parent?.InverseTransformPoint(worldPoint) ?? worldPoint;
        var unturned = Vector3.Transform(inParent - _localPosition, Quaternion.Conjugate(_localRotation));
        return Unscale(unturned, _localScale);
    }

    internal bool SetLocalPositionUnheard(Vector3 position)
    {
        if (_localPosition == position)
        {
            return false;
        }

        _localPosition = position;
        InvalidateWorldMatrix();
        return true;
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? 0 : value.X / scale.X,
        scale.Y == 0 ? 0 : value.Y / scale.Y,
        scale.Z == 0 ? 0 : value.Z / scale.Z);

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) CaptureWorldPlacement() => (Position, Rotation, WorldScale);

    private void RestoreWorldPlacement((Vector3 Position, Quaternion Rotation, Vector3 Scale) placement)
    {
        Position = placement.Position;
        Rotation = placement.Rotation;
        LocalScale = Unscale(placement.Scale, Parent?.WorldScale ?? Vector3.One);
    }

    // A stale node has only stale descendants, so the walk can stop at one.
    private void InvalidateWorldMatrix()
    {
        if (_isWorldMatrixStale)
        {
            return;
        }

        _isWorldMatrixStale = true;
        Layout?.OnWorldPlacementChanged();
        foreach (var child in _children)
        {
            child.InvalidateWorldMatrix();
        }
    }

    private void RefreshWorldMatrix()
    {
        if (!_isWorldMatrixStale)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(_localScale);
        if (!_localRotation.IsIdentity)
        {
            local *= Matrix4x4.CreateFromQuaternion(_localRotation);
        }

        local.Translation = _localPosition;
        _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        _isWorldMatrixStale = false;
        _transformVersion++;
    }
}
