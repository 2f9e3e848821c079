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
