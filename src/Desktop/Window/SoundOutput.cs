/*
 * Opens the default playback device as an SDL stream and lets SDL pull the samples, calling Supply
 * when it wants more. The mixer reaches that static callback as a GCHandle, which must therefore
 * outlive the stream. The constructor and Dispose keep the mixer's HasOutput in step with whether
 * anything is playing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using VarnelApp.Engine;
using static SDL.SDL3;

namespace VarnelApp.Desktop;

/// <summary>Feeds the sound device from a mixer. With no such device the game simply runs silently.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int SamplesPerChunk = 2048;

    private readonly Mixer _mixer;
    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _handle;

    public SoundOutput(Mixer mixer)
    {
        (_mixer, _handle) = (mixer, new GCHandle<Mixer>(mixer));
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        QuietSoundLibrary.Apply();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, GCHandle<Mixer>.ToIntPtr(_handle));
        }

        // SDL opens the stream paused, so sound starts only with this resume. A null stream skips
        // it and counts as no output.
        mixer.HasOutput = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
        if (!mixer.HasOutput)
        {
            Log.Notice($"There is no sound device to play on, so the game is silent ({SDL_GetError()}).");
        }
    }

    public void Dispose()
    {
        // This waits for a running callback, so the handle is free to go after it.
        SDL_DestroyAudioStream(_stream);
        _handle.Dispose();
        _mixer.HasOutput = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BytesPerFrame = sizeof(float) * Mixer.Channels;
        var chunk = stackalloc float[SamplesPerChunk];
        // Rounds the bytes up to whole frames, then counts in samples. With two channels a frame
        // is 8 bytes, so 20 bytes wanted become 3 frames, or 6 samples.
        for (var left = (bytesWanted + BytesPerFrame - 1) / BytesPerFrame * Mixer.Channels; left > 0; left -= SamplesPerChunk)
        {
            var count = Math.Min(left, SamplesPerChunk);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Read(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
