/*
 * Keeps vectors in an array by slot, with a bit mask of the slots that were set. Floats and
 * colours pass through the vector accessors, which turn names into slots. The mask decides whether
 * a read takes the array or the default.
 */
namespace Tussle.Engine.Rendering;

/// <summary>Values by <see cref="ShaderProperty"/> name. Names that no shader knows are ignored and read as zero.</summary>
public abstract class MaterialProperties
{
    private readonly Vector4[] _values = new Vector4[ShaderProperty.SlotCount];
    private int _setSlots;

    public Texture? MainTexture { get; set; }

    internal bool HasValues => _setSlots != 0;

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public Vector4 GetVector(string name) => Get(ShaderProperty.SlotOf(name));

    public void SetVector(string name, Vector4 value)
    {
        PropertySlot slot = ShaderProperty.SlotOf(name);
        if (slot != PropertySlot.None)
        {
            _values[(int)slot] = value;
            // Setting Brightness, slot 3, turns on bit 8, even if the value equals the default.
            _setSlots |= 1 << (int)slot;
        }
    }

    internal bool IsSet(PropertySlot slot) => (_setSlots & (1 << (int)slot)) != 0;

    /// <summary>
    /// None's bit is never set, so it misses the array, which has no such element.
    /// </summary>
    internal Vector4 Get(PropertySlot slot) => IsSet(slot) ? _values[(int)slot] : ShaderProperty.DefaultOf(slot);

    internal void CopyValuesFrom(MaterialProperties source)
    {
        source._values.CopyTo(_values, 0);
        _setSlots = source._setSlots;
        MainTexture = source.MainTexture;
    }

    private protected void ClearValues()
    {
        // Old vectors stay in the array, unreachable once their bits are gone.
        _setSlots = 0;
        MainTexture = null;
    }
}
