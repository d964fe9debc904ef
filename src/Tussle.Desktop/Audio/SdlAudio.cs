/*
 * Opens the default playback device; from then on SDL pulls the sound by calling Feed, which has
 * the mixer fill one block at a time. Open is the only way to get an instance, so one exists only
 * when a stream does. Whether there is sound is shared through the static AudioMixer.HasDevice and
 * Microphone.Device, which Open sets and Dispose takes back.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tussle.Engine.Audio;
using static SDL.SDL3;

namespace Tussle.Desktop.Audio;

/// <summary>Connects the mixer and the microphone to the system's default devices. Without any, the game runs silently.</summary>
public sealed unsafe class SdlAudio : IDisposable
{
    private const int FramesPerBlock = 512;

    private readonly SDL_AudioStream* _stream;

    private SdlAudio(SDL_AudioStream* stream)
    {
        _stream = stream;
    }

    /// <summary>Null when there is no sound device.</summary>
    public static SdlAudio? Open()
    {
        var format = FloatFormat(AudioMixer.Channels, AudioMixer.SampleRate);
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, IntPtr.Zero)
            : null;
        if (stream is null)
        {
            Log.Info($"There is no sound device, so the game is silent: {SDL_GetError()}");
            return null;
        }

        AudioMixer.HasDevice = true;
        Microphone.Device = new SdlMicrophone();
        // SDL opens the device paused, so Feed is first called after this, when the mixer already
        // knows of its device.
        SDL_ResumeAudioStreamDevice(stream);
        return new SdlAudio(stream);
    }

    public void Dispose()
    {
        Microphone.End();
        Microphone.Device = null;
        SDL_DestroyAudioStream(_stream);
        AudioMixer.HasDevice = false;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    internal static SDL_AudioSpec FloatFormat(int channels, int sampleRate) =>
        new() { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = channels, freq = sampleRate };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr userData, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        const int BlockSamples = FramesPerBlock * AudioMixer.Channels;
        const int BlockBytes = BlockSamples * sizeof(float);

        var block = stackalloc float[BlockSamples];
        // Only whole blocks are put, so the last may overshoot and its surplus waits in the
        // stream. With two channels a block would be 512 * 2 * 4 = 4096 bytes, and a request for
        // 5000 would get 8192.
        for (; bytesWanted > 0; bytesWanted -= BlockBytes)
        {
            AudioMixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (IntPtr)block, BlockBytes);
        }
    }
}
