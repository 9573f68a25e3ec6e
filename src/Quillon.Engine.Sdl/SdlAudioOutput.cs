/*
 * Feeds the system's sound device through an SDL audio stream that asks for samples when it runs
 * low. Start opens the stream and hands SDL a handle to this object; SDL then calls OnSoundNeeded,
 * which finds the object through that handle and has the fill delegate write the mix. Stop undoes
 * this in reverse: stream, handle, subsystem. A failed start is logged and returns false, and the
 * game goes on without sound.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillon.Engine.Sdl;

/// <summary>Plays the engine's mix on the system's default sound device.</summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput
{
    private const int Channels = 2;
    /// <summary>
    /// A sample here means one value for both channels, so 2 * 4 = 8 bytes.
    /// </summary>
    private const int BytesPerSample = Channels * sizeof(float);
    private const int BlockSamples = 512;

    private Action<Span<float>>? fill;
    private SDL_AudioStream* stream;
    private GCHandle self;

    public bool Start(Action<Span<float>> fill)
    {
        // Without a sound card ALSA fills the terminal with complaints; a sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd") && SDL_GetHint(SDL_HINT_AUDIO_DRIVER) is null)
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio");
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            ReportSilence();
            return false;
        }

        this.fill = fill;
        // Native code cannot hold a managed reference. The handle gives it a number to pass back
        // and keeps this object from being collected meanwhile, so it has to exist before the
        // stream opens.
        self = GCHandle.Alloc(this);
        SDL_AudioSpec format = new() { format = SDL_AUDIO_F32, channels = Channels, freq = Audio.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnSoundNeeded, GCHandle.ToIntPtr(self));
        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
        {
            // Reported before Stop, whose own SDL calls could replace the error text.
            ReportSilence();
            Stop();
            return false;
        }

        return true;
    }

    public void Stop()
    {
        // The handle doubles as the mark that the subsystem is up: a start that failed earlier, or
        // a second Stop, ends here and does not quit the subsystem once too often.
        if (!self.IsAllocated)
        {
            return;
        }

        // This also closes the device, and waits for a running callback.
        SDL_DestroyAudioStream(stream);
        stream = null;
        // Freed after the stream is gone, as a callback still running would look up a dead handle.
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static void ReportSilence() => Log.Info($"No sound device, so the game is silent: {SDL_GetError()}");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSoundNeeded(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        if (GCHandle.FromIntPtr(handle).Target is not SdlAudioOutput { fill: { } fill })
        {
            return;
        }

        float* block = stackalloc float[BlockSamples * Channels];
        // Rounds up to whole samples, so SDL gets no less than it asked for: 4100 bytes make 513
        // samples, sent as a block of 512 and one of 1.
        for (int left = (bytesNeeded + BytesPerSample - 1) / BytesPerSample; left > 0; left -= BlockSamples)
        {
            int count = Math.Min(left, BlockSamples);
            fill(new Span<float>(block, count * Channels));
            SDL_PutAudioStreamData(stream, (nint)block, count * BytesPerSample);
        }
    }
}
