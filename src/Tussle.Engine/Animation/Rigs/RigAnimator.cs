using Tussle.Engine.Rendering;

namespace Tussle.Engine.Animation;

/// <summary>Animates and draws one figure of a rig. The whole figure is one mesh, and sorts as one.</summary>
public sealed class RigAnimator : Renderer, IWarmuppable
{
    private const int QuadVertexCount = 4;
    private const int QuadIndexCount = 6;

    [NotCloned]
    private Skeleton? _skeleton;

    [NotCloned]
    private RigState? _state;

    [NotCloned]
    private bool _isBuilt;

    [NotCloned]
    private int _meshFrame = -1;

    private Material? _unswitchedMaterial;

    /// <summary>The skeleton is a new one, so that whatever was set on its slots has to be set again.</summary>
    [field: NotCloned]
    public event Action<RigAnimator>? SkeletonRebuilt;

    /// <summary>The state is a new one, which nobody listens to yet. Follows <see cref="SkeletonRebuilt"/>.</summary>
    [field: NotCloned]
    public event Action<RigAnimator>? StateRecreated;

    /// <summary>Lets all figures keep their mesh for two frames, which saves work at a high frame rate.</summary>
    public static bool HalfRateMeshes { get; set; }

    /// <summary>The resource key of the rig, such as "Rigs/Knight". A change takes effect at <see cref="Reset"/>.</summary>
    public string? RigKey { get; set; }

    /// <summary>A rig to use in place of the one of <see cref="RigKey"/>.</summary>
    public Rig? Rig { get; set; }

    /// <summary>The clip that track 0 starts with, if any.</summary>
    public string? AnimationName { get; set; }

    /// <summary>Whether <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Draws with the shader of this name, on a copy of the material that all such figures share.</summary>
    public string? SwitchShaderName { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Off, the figure stands still and is still drawn.</summary>
    public bool IsUpdating { get; set; } = true;

    /// <summary>Built at the first reading; null without a rig.</summary>
    public Skeleton? Skeleton
    {
        get
        {
            Warmup();
            return _skeleton;
        }
    }

    /// <inheritdoc cref="Skeleton"/>
    public RigState? State => Skeleton is null ? null : _state;

    /// <summary>Set after changing slots or bones by hand, so that it shows on a figure that is not updating.</summary>
    public bool IsMeshDirty { get; set; }

    /// <summary>The figure as last drawn or rebuilt, in the node's space and without the skeleton's tint.</summary>
    [field: NotCloned]
    public Mesh Mesh { get; } = new();

    protected internal override int ExecutionOrder => AnimationOrder.Advance;

    public void Warmup()
    {
        if (!_isBuilt)
        {
            Reset();
        }
    }

    /// <summary>Builds the skeleton and the state anew.</summary>
    public void Reset()
    {
        _isBuilt = true;
        _skeleton = (Rig ?? LoadRig()) is { } rig ? new Skeleton(rig) : null;
        _state = _skeleton is null ? null : new RigState(_skeleton);
        Mesh.Clear();

        // Each slot shows at most one sprite, so that a figure whose clips show slots that its first pose hides does not grow
        // its mesh mid-battle.
        if (_skeleton is not null)
        {
            Mesh.Reserve(_skeleton.Slots.Count * QuadVertexCount, _skeleton.Slots.Count * QuadIndexCount);
        }
        IsMeshDirty = true;
        if (_state is null)
        {
            return;
        }

        SkeletonRebuilt?.Invoke(this);
        StateRecreated?.Invoke(this);
        _state?.SetAnimation(0, AnimationName, Loop);
    }

    /// <summary>Does the work of one frame now.</summary>
    public void UpdateNow() => Advance(Clock.DeltaTime);

    public void Advance(float seconds)
    {
        State?.Update(seconds * TimeScale);
        IsMeshDirty = true;
    }

    public void RebuildMesh()
    {
        Skeleton?.UpdateMatrices();
        _skeleton?.Fill(Mesh);
        IsMeshDirty = false;
        _meshFrame = Clock.FrameCount;
    }

    protected override void OnCreate() => Warmup();

    protected override void OnLateUpdate()
    {
        if (IsUpdating)
        {
            UpdateNow();
        }
    }

    // Bones are wanted for the nodes that follow them, also while no camera draws the figure.
    protected override void OnBeforeDraw()
    {
        if (IsMeshDirty)
        {
            _skeleton?.UpdateMatrices();
        }
    }

    protected override void Submit(DrawList list)
    {
        if (_skeleton is null)
        {
            return;
        }

        var mayKeepMesh = HalfRateMeshes && !Mesh.IsEmpty && Clock.FrameCount - _meshFrame < 2;
        if (IsMeshDirty && !mayKeepMesh)
        {
            RebuildMesh();
        }

        SwitchShader();
        Draw(list, Mesh, Node.WorldMatrix, texture: null, _skeleton.Color);
    }

    private void SwitchShader()
    {
        if (string.IsNullOrEmpty(SwitchShaderName))
        {
            SharedMaterial = _unswitchedMaterial ?? SharedMaterial;
            _unswitchedMaterial = null;
            return;
        }

        _unswitchedMaterial ??= SharedMaterial;
        if (SharedMaterialMapper.GetOrCreateMat(_unswitchedMaterial, SwitchShaderName, out var switched) && switched is not null)
        {
            switched.Shader = Shader.Find(SwitchShaderName) ?? switched.Shader;
        }

        SharedMaterial = switched ?? _unswitchedMaterial;
        SharedMaterial.MainTexture = _unswitchedMaterial.MainTexture;
    }

    private Rig? LoadRig()
    {
        if (string.IsNullOrEmpty(RigKey))
        {
            return null;
        }

        var rig = RigLibrary.Load(RigKey);
        if (rig is null)
        {
            Log.Error($"There is no rig {RigKey}.");
        }

        return rig;
    }
}
