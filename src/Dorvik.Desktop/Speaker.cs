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
    /// How long the mixer stays silent before the device rests, in milliseconds: by then what it had queued has played.
    /// A device that plays silence still wakes its thread and asks for samples at every buffer.
    /// </summary>
    private const long RestAfter = 1000;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;
    private bool resting;

    /// <summary>When the mixer was last heard playing, by <see cref="Environment.TickCount64"/>.</summary>
    private long lastHeard = Environment.TickCount64;

    public Speaker(Mixer source, ILogger log)
    {
        mixer = new GCHandle<Mixer>(source);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = Sound.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle<Mixer>.ToIntPtr(mixer)
            );

        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
            log.LogInformation("Playing without sound: {Reason}", SDL_GetError());
    }

    /// <summary>
    /// Lets the device rest once the mixer has been silent a while, and wakes it as soon as a sound plays. Called from the
    /// game's loop after its steps, so that a sound started in a step wakes the device before the loop sleeps.
    /// </summary>
    public void Follow()
    {
        if (stream is null)
            return;
        if (!mixer.Target.IsSilent)
        {
            lastHeard = Environment.TickCount64;
            if (resting)
                resting = !SDL_ResumeAudioStreamDevice(stream);
            return;
        }
        if (resting || Environment.TickCount64 - lastHeard < RestAfter)
            return;
        // What is queued is silence by now; cleared, it is not played ahead of the next sound when the device wakes.
        resting = SDL_PauseAudioStreamDevice(stream);
        SDL_ClearAudioStream(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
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
