/*
 * Opens a playback stream in the mixer's own format, from which SDL calls Fill whenever it wants
 * more samples. The mixer travels through native code as a GCHandle, which must outlive the
 * stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brim.Platform;
using Brim.Platform.Audio;
using SDL;
using static SDL.SDL3;

namespace Brim.Desktop;

/// <summary>Plays the mixer on the sound device, which pulls from it on a thread of its own. No device means silence.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    /// <summary>
    /// Counts single floats over all channels, not frames.
    /// </summary>
    private const int ChunkSamples = 1024 * AudioMixer.Channels;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, since Free would then act on a copy of the struct.
    /// </summary>
    private GCHandle mixer;

    public Speaker(AudioMixer source)
    {
        mixer = GCHandle.Alloc(source);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle.ToIntPtr(mixer));

        // A stream opened this way starts paused, so it has to be resumed.
        if (stream is null)
            Log.Info($"Playing without sound: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first, because Fill looks the mixer up through the handle.
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var source = (AudioMixer)GCHandle.FromIntPtr(mixer).Target!;
        var chunk = stackalloc float[ChunkSamples];
        // A request for two and a half chunks takes three passes, the last half full, so the stack
        // buffer stays small.
        for (var left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            source.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
