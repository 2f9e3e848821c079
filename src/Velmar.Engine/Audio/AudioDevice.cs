using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmar.Engine;

/// <summary>The system's sound output, which draws on the mixer from a thread of its own.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int BlockFrames = 512;

    readonly SDL_AudioStream* stream;

    AudioDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null where there is no output: the game then runs the same, in silence.</summary>
    public static AudioDevice? Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = AudioClip.SampleRate,
        };
        QuietenAlsa();
        var stream = SDL_Init(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            Log.Info($"There is no sound output: {SDL_GetError()}");
            return null;
        }
        Mixer.HasListener = true;
        SDL_ResumeAudioStreamDevice(stream);
        return new(stream);
    }

    /// <summary>
    /// ALSA writes each step of a failed search for a sound card to the terminal, eight lines where there is none. Its
    /// handler is given one that drops them: SDL's own reason is logged, and the player is told once that sound is off.
    /// </summary>
    static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        // The library stays loaded: SDL opens the same one, and the handler is set on it for good.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
                &IgnoreAlsa
            );
    }

    /// <summary>ALSA's handler takes a format's arguments after these, which a caller of C's own convention removes.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsa(nint file, int line, nint function, int error, nint format) { }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        Mixer.HasListener = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var block = stackalloc Vector2[BlockFrames];
        for (; neededBytes > 0; neededBytes -= BlockFrames * sizeof(Vector2))
        {
            Mixer.Render(new(block, BlockFrames));
            SDL_PutAudioStreamData(stream, (nint)block, BlockFrames * sizeof(Vector2));
        }
    }
}
