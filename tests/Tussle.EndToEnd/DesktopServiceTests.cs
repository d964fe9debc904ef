/*
 * Runs the desktop sound and host settings code against SDL and real files. The sound tests choose
 * a driver through OpenAudio, and Dispose clears that choice and the engine loop after each test.
 * The host tests call DesktopHost.Install, then check the JSON files in
 * HostInfo.PersistentDataPath or what AppUtil and PlatformHost answer from them. They share those
 * files, so each deletes them before its last assertions, and a failure there leaves no edited
 * settings for the next run.
 */
using System.Text.Json;
using SDL;
using Tussle.Data.Platform;
using Tussle.Desktop.Audio;
using Tussle.Desktop.Host;
using Tussle.Engine.Audio;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.EndToEnd;

public sealed class DesktopServiceTests : IDisposable
{
    public void Dispose()
    {
        // SDL hints belong to the whole process, so a driver left set would carry over into the
        // next test.
        SDL3.SDL_ResetHint(SDL3.SDL_HINT_AUDIO_DRIVER);
        EngineLoop.Reset();
    }

    [Fact]
    public void TheDevicePlaysAClipToItsEndAndTheMicrophoneRecords()
    {
        using var audio = OpenAudio("dummy");
        Assert.NotNull(audio);
        Assert.NotEmpty(Microphone.Devices);

        var source = SceneGraph.CreateNode("Speaker").AddComponent<AudioSource>();
        // 2400 samples at 24000 Hz last 0.1 s, far less than the 5 s recording.
        source.Clip = new AudioClip("Short", samples: 2400, channels: 1, frequency: 24000);
        source.Play();
        Assert.NotNull(Microphone.Start(loop: false, lengthSeconds: 5, frequency: 24000));

        // Frames of no length: only the device's own thread can move the clip on.
        bool IsDoneAfterAFrame()
        {
            EngineLoop.Step(0);
            return !source.IsPlaying && Microphone.Position > 0;
        }

        // Each poll steps the engine once; the minute is only a limit, since polling stops at the
        // first success.
        Assert.True(SpinWait.SpinUntil(IsDoneAfterAFrame, TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void WithoutASoundDeviceThereIsSilence()
    {
        Assert.Null(OpenAudio("none"));
        Assert.False(AudioMixer.HasDevice);
    }

    [Fact]
    public void TheHostAnswersFromItsFile()
    {
        var file = Path.Combine(HostInfo.PersistentDataPath, "Host.json");
        DesktopHost.Install();
        Assert.Equal("kv", AppUtil.GetDownloadChannelId());

        // Only a second Install that reads the file again can turn the answer from "kv" to "shop".
        File.WriteAllText(file, File.ReadAllText(file).Replace("kv", "shop"));
        DesktopHost.Install();
        File.Delete(file);

        Assert.Equal("shop", AppUtil.GetDownloadChannelId());
    }

    [Fact]
    public void TheHostFilesKeepTheFormThatEarlierVersionsWroteAndRead()
    {
        JsonSerializerOptions earlierFormat = new() { IncludeFields = true, WriteIndented = true };
        string hostFile = Path.Combine(HostInfo.PersistentDataPath, "Host.json");
        string platformFile = Path.Combine(HostInfo.PersistentDataPath, "Platform.json");
        File.Delete(hostFile);
        File.Delete(platformFile);

        DesktopHost.Install();

        // Compares whole texts, so a renamed or reordered field, a changed default or different
        // indentation fails here.
        Assert.Equal(JsonSerializer.Serialize(new HostSettings { SplashList = "tussle.png" }, earlierFormat), File.ReadAllText(hostFile));
        Assert.Equal(JsonSerializer.Serialize(new PlatformSettings(), earlierFormat), File.ReadAllText(platformFile));

        PlatformSettings earlier = new();
        earlier.Statistics.AES_KEY = [1, 2, 3];
        earlier.Publisher.ConsumerKey = "key";
        File.WriteAllText(platformFile, JsonSerializer.Serialize(earlier, earlierFormat));
        DesktopHost.Install();
        File.Delete(hostFile);
        File.Delete(platformFile);

        Assert.Equal([1, 2, 3], PlatformHost.Statistics.AES_KEY);
        Assert.Equal("key", PlatformHost.PublisherSettings.ConsumerKey);
    }

    private static SdlAudio? OpenAudio(string driver)
    {
        // Override priority lets the hint win even where the SDL_AUDIO_DRIVER environment variable
        // is set.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        return SdlAudio.Open();
    }
}
