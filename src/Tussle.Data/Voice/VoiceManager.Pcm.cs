/*
 * Converts samples one by one between floats, shorts and byte pairs, in arrays that the caller
 * provides. The public loops keep no state and share the private helpers, so that scaling and byte
 * order are each settled in one place. A byte array needs at least 2 * len bytes; with fewer, the
 * loop throws after converting the samples that fit.
 */
using System.Buffers.Binary;

namespace Tussle.Data.Voice;

// Conversions between float samples in [-1, 1] and 16-bit samples, whose bytes are little-endian. Lengths count samples.
public sealed partial class VoiceManager
{
    public static void ConvertFloatTo2ByteArray(float[] floatAry, byte[] byteAry, int len)
    {
        for (int i = 0; i < len; i++)
        {
            WriteSample(byteAry, i, ToShort(floatAry[i]));
        }
    }

    public static void Convert2ByteToFloatArray(byte[] byteAry, float[] floatAry, int len, float scale)
    {
        for (int i = 0; i < len; i++)
        {
            floatAry[i] = ToFloat(ReadSample(byteAry, i), scale);
        }
    }

    public static void ConvertFloatToShortArray(float[] floatAry, short[] shortAry, int len)
    {
        for (int i = 0; i < len; i++)
        {
            shortAry[i] = ToShort(floatAry[i]);
        }
    }

    public static void ConvertShortToFloatArray(short[] shortAry, float[] floatAry, int len, float scale)
    {
        for (int i = 0; i < len; i++)
        {
            floatAry[i] = ToFloat(shortAry[i], scale);
        }
    }

    public static void ConvertShortTo2ByteArray(short[] shortAry, byte[] byteAry, int len)
    {
        for (int i = 0; i < len; i++)
        {
            WriteSample(byteAry, i, shortAry[i]);
        }
    }

    public static void Convert2ByteToShortArray(byte[] byteAry, short[] shortAry, int len)
    {
        for (int i = 0; i < len; i++)
        {
            shortAry[i] = ReadSample(byteAry, i);
        }
    }

    /// <summary>
    /// The cast cuts towards zero: 0.5 becomes 16383.5 and then 16383.
    /// </summary>
    private static short ToShort(float sample) => (short)(sample * short.MaxValue);

    /// <summary>
    /// The clamp matters for a scale above 1, and also for -32768, which at a scale of 1 lies just
    /// below -1.
    /// </summary>
    private static float ToFloat(short sample, float scale) => Math.Clamp(sample * (scale / short.MaxValue), -1, 1);

    /// <summary>
    /// Sample 3 is read from bytes 6 and 7, the low byte first.
    /// </summary>
    private static short ReadSample(byte[] bytes, int index) =>
        BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(index * sizeof(short)));

    private static void WriteSample(byte[] bytes, int index, short sample) =>
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(index * sizeof(short)), sample);
}
