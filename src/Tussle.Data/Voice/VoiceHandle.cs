using Tussle.Engine.Audio;

namespace Tussle.Data.Voice;

/// <summary>One received voice message, from its first chunk until it has been played.</summary>
internal sealed class VoiceHandle
{
    /// <summary>When its first chunk arrived, in real time.</summary>
    public float RecvTime { get; set; }

    public uint SpeekerId { get; set; }

    public uint VoiceId { get; set; }

    public AudioClip Clip { get; set; } = null!;

    public AudioSource Source { get; set; } = null!;

    public bool Started { get; set; }

    public float StartTime { get; set; }

    /// <summary>The highest chunk index received, plus 1.</summary>
    public int ReceiveMaxChunk { get; set; }

    /// <summary>That of the longest message, until the end marker arrives.</summary>
    public int DurationMs { get; set; }
}
