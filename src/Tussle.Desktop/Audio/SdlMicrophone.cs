/*
 * Records mono float samples through an SDL stream without a callback: Open starts it, sound
 * gathers in it until Read takes it out, and Close destroys it, so Read belongs between the two.
 */
using SDL;
using Tussle.Engine.Audio;
using static SDL.SDL3;

namespace Tussle.Desktop.Audio;

/// <summary>The system's default recording device. It is open only while a recording runs.</summary>
internal sealed unsafe class SdlMicrophone : IMicrophoneDevice
{
    private SDL_AudioStream* _stream;

    public IReadOnlyList<string> DeviceNames
    {
        get
        {
            List<string> names = [];
            using var devices = SDL_GetAudioRecordingDevices();
            // If the query fails, devices is null and the comparison is false, so the list stays
            // empty.
            for (var i = 0; i < devices?.Count; i++)
            {
                names.Add(SDL_GetAudioDeviceName(devices[i]) ?? "");
            }

            return names;
        }
    }

    public bool Open(int sampleRate)
    {
        var format = SdlAudio.FloatFormat(channels: 1, sampleRate);
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, IntPtr.Zero);
        if (_stream is not null && SDL_ResumeAudioStreamDevice(_stream))
        {
            return true;
        }

        // Logged before Close, whose SDL call could replace the error text.
        Log.Warning($"The microphone cannot be opened: {SDL_GetError()}");
        Close();
        return false;
    }

    public int Read(Span<float> buffer)
    {
        fixed (float* samples = buffer)
        {
            // SDL counts in bytes and answers -1 on failure, which counts as no samples; 2000
            // bytes make 500 samples.
            return Math.Max(0, SDL_GetAudioStreamData(_stream, (IntPtr)samples, buffer.Length * sizeof(float))) / sizeof(float);
        }
    }

    public void Close()
    {
        SDL_DestroyAudioStream(_stream);
        _stream = null;
    }
}
