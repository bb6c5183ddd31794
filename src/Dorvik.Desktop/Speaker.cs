using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Dorvik.Desktop;

/// <summary>Feeds the mixer to the default audio device. Without a device the game is silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int SamplesAtOnce = 1024;

    /// <summary>
    /// How long the mixer stays silent before the device is closed, in milliseconds: by then what it had queued has played.
    /// An open device that plays silence still keeps its thread and the system's sound server awake at every buffer.
    /// </summary>
    private const long RestAfter = 1000;

    private readonly ILogger log;
    private SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    /// <summary>The device was closed while the game was silent, to be opened again for the next sound.</summary>
    private bool resting;

    /// <summary>When the mixer was last heard playing, by <see cref="Environment.TickCount64"/>.</summary>
    private long lastHeard = Environment.TickCount64;

    public Speaker(Mixer source, ILogger log)
    {
        this.log = log;
        mixer = new GCHandle<Mixer>(source);
        AlsaMessages.Silence();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) || !Open())
            log.LogInformation("Playing without sound: {Reason}", SDL_GetError());
    }

    /// <summary>
    /// Closes the device once the mixer has been silent a while, and opens it again as soon as a sound plays. Called from
    /// the game's loop after its steps, so that a sound started in a step has the device before the loop sleeps.
    /// </summary>
    public void Follow()
    {
        if (!mixer.Target.IsSilent)
        {
            lastHeard = Environment.TickCount64;
            if (resting)
            {
                resting = false;
                if (!Open())
                    log.LogInformation("Playing without sound from now on: {Reason}", SDL_GetError());
            }
            return;
        }
        if (stream is null || Environment.TickCount64 - lastHeard < RestAfter)
            return;
        Close();
        resting = true;
    }

    public void Dispose()
    {
        Close();
        mixer.Dispose();
    }

    private bool Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = Sound.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Feed,
            GCHandle<Mixer>.ToIntPtr(mixer)
        );
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            return true;
        Close();
        return false;
    }

    /// <summary>Closes the device too, where the stream was the last on it.</summary>
    private void Close()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        stream = null;
    }

    /// <summary>Runs on the device's thread whenever it is short of samples.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var samples = stackalloc float[SamplesAtOnce];
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= SamplesAtOnce)
        {
            var count = Math.Min(left, SamplesAtOnce);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
