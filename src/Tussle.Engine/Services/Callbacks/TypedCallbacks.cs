namespace Tussle.Engine.Services;

/// <summary>A callback record that answers a truth value.</summary>
public sealed class BoolCallback : SerializableCallback<bool>;

/// <summary>A callback record that answers a 32-bit number.</summary>
public sealed class IntCallback : SerializableCallback<int>;

/// <summary>A callback record that answers an unsigned 32-bit number.</summary>
public sealed class UintCallback : SerializableCallback<uint>;

/// <summary>A callback record that answers a 64-bit number.</summary>
public sealed class LongCallback : SerializableCallback<long>;

/// <summary>A callback record that answers an unsigned 64-bit number.</summary>
public sealed class UlongCallback : SerializableCallback<ulong>;

/// <summary>A callback record that answers a float.</summary>
public sealed class FloatCallback : SerializableCallback<float>;

/// <summary>A callback record that answers a double.</summary>
public sealed class DoubleCallback : SerializableCallback<double>;

/// <summary>A callback record that answers a text.</summary>
public sealed class StringCallback : SerializableCallback<string?>;

/// <summary>A callback record that answers any object.</summary>
public sealed class ObjectCallback : SerializableCallback<object?>;

/// <summary>A callback record that answers a node, component or asset.</summary>
public sealed class EngineObjectCallback : SerializableCallback<EngineObject?>;

/// <summary>A callback record that answers a number for a number.</summary>
public sealed class IntIntCallback : SerializableCallback<int, int>;
