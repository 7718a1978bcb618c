using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ThreeDoors.Desktop;

/// <summary>Plays each voice through an SDL stream of its own, which SDL mixes. Without a device the game is silent.</summary>
internal sealed unsafe class SdlSound(ILog log) : ISoundOutput, IDisposable
{
    private readonly HashSet<Voice> voices = [];
    private readonly ILog log = log;

    /// <summary>Opened at the first sound, so that the start screen does not wait for it; 0 when there is none.</summary>
    private SDL_AudioDeviceID? device;

    public IVoice Play(AudioClip clip, bool loop, float volume)
    {
        device ??= OpenDevice();
        if (device == 0) return new Silence();

        var voice = new Voice(this, clip.Open(loop), volume, device.Value);
        voices.Add(voice);
        return voice;
    }

    public void Dispose()
    {
        foreach (var voice in voices.ToList()) voice.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static SDL_AudioDeviceID OpenDevice() =>
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;

    /// <summary>SDL's sound thread asks for the samples, so the music goes on whatever the game's thread is doing.</summary>
    private sealed class Voice : IVoice
    {
        private const int ChunkFrames = 2048;

        private readonly SdlSound owner;
        private readonly ClipReader reader;
        private readonly float[] chunk;
        private readonly SDL_AudioStream* stream;
        private GCHandle self;
        private volatile bool isDrained;
        private bool isStopped;

        public Voice(SdlSound owner, ClipReader reader, float volume, SDL_AudioDeviceID device)
        {
            (this.owner, this.reader) = (owner, reader);
            chunk = new float[ChunkFrames * reader.Channels];
            self = GCHandle.Alloc(this);

            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = reader.Channels, freq = reader.SampleRate };
            stream = SDL_CreateAudioStream(&format, null);
            SDL_SetAudioStreamGain(stream, volume);
            SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle.ToIntPtr(self));
            isStopped = !SDL_BindAudioStream(device, stream);
        }

        public bool IsPlaying => !isStopped && (!isDrained || SDL_GetAudioStreamAvailable(stream) > 0);

        public void SetVolume(float volume) => SDL_SetAudioStreamGain(stream, volume);

        public void Pause()
        {
            SDL_UnbindAudioStream(stream);
            isStopped = true;
        }

        public void Dispose()
        {
            if (!owner.voices.Remove(this)) return;

            // This waits for a callback that is under way.
            SDL_DestroyAudioStream(stream);
            isStopped = true;
            self.Free();
            reader.Dispose();
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        private static void Feed(nint handle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
        {
            var voice = (Voice)GCHandle.FromIntPtr(handle).Target!;
            try
            {
                while (neededBytes > 0 && !voice.isDrained) neededBytes -= voice.PutChunk();
            }
            catch (Exception exception)
            {
                // Thrown on into SDL, it would end the process.
                voice.isDrained = true;
                voice.owner.log.Error(exception.ToString());
            }
        }

        private int PutChunk()
        {
            var count = reader.Read(chunk);
            fixed (float* samples = chunk) SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
            if (count < chunk.Length)
            {
                SDL_FlushAudioStream(stream);
                isDrained = true;
            }

            return count * sizeof(float);
        }
    }
}
