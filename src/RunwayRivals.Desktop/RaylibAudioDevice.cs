/*
 * Playback is keyed by the caller's integer voice ids, each mapped to one Voice that owns a raylib
 * handle. Open hands out either this device or a silent one. Play creates the voice, Update must
 * then run regularly to feed streams and drop ended sounds, and Stop and Dispose free handles
 * through Release. Samples are converted to 16-bit once per clip and cached beside the loaded
 * sounds. Nothing locks, so calls belong on one thread.
 */
using RunwayRivals.Engine;
using Raylib_cs;

namespace RunwayRivals.Desktop;

/// <summary>
/// Plays the engine's voices through raylib's audio device. Short clips become sounds (one alias per
/// voice, so the same effect can overlap itself); looping clips stream, refilled every frame from
/// the clip's samples. Without a device the game plays on in silence.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Serves as both raylib's stream buffer size and the length of _chunk, so one update fills one
    /// buffer: about 93 ms at 44100 Hz.
    /// </summary>
    private const int StreamFrames = 4096;

    private readonly DiagnosticLog _log;
    /// <summary>
    /// Keyed by clip instance, so samples changed after the first play are not picked up.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, short[]> _pcm = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private readonly short[] _chunk = new short[StreamFrames];
    private bool _closed;

    private RaylibAudioDevice(DiagnosticLog log) => _log = log;

    /// <summary>Voices playing or paused now.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>
    /// Opens the sound device once; when none opens (no sound card, no server) returns the engine's
    /// silent device instead. <paramref name="open"/> replaces the real opening in tests.
    /// </summary>
    public static IAudioDevice Open(DiagnosticLog log, Func<bool>? open = null)
    {
        bool ready;
        try
        {
            ready = open != null ? open() : OpenRaylib();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Warn($"sound library unavailable: {e.Message}");
            ready = false;
        }
        if (!ready)
        {
            log.Warn("no sound device opened; playing silently");
            return new SilentAudioDevice();
        }
        log.Info("sound device opened");
        return new RaylibAudioDevice(log);
    }

    private static bool OpenRaylib()
    {
        AlsaErrorSilencer.Install();
        // InitAudioDevice returns nothing, so success is read from the ready flag afterwards.
        if (!Raylib.IsAudioDeviceReady()) Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        if (_closed || clip.Samples.Length == 0) return;
        // Overwriting the entry below without this would leak the old voice's native handle.
        Stop(voice);
        var v = new Voice { Clip = clip, Loop = loop };
        if (loop)
        {
            // Only affects streams loaded afterwards, so it has to come before LoadAudioStream.
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
            v.Stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
            v.IsStream = true;
            Raylib.SetAudioStreamVolume(v.Stream, volume);
            Refill(v);
            Raylib.PlayAudioStream(v.Stream);
        }
        else
        {
            // The alias shares the cached sound's sample data, so that sound must outlive it.
            v.Sound = Raylib.LoadSoundAlias(SoundOf(clip));
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.PlaySound(v.Sound);
        }
        _voices[voice] = v;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (v.IsStream)
        {
            if (paused) Raylib.PauseAudioStream(v.Stream); else Raylib.ResumeAudioStream(v.Stream);
        }
        else
        {
            if (paused) Raylib.PauseSound(v.Sound); else Raylib.ResumeSound(v.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.IsStream) Raylib.SetAudioStreamVolume(v.Stream, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    /// <summary>Refills streams and lets finished effects go.</summary>
    public void Update()
    {
        if (_closed) return;
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            // raylib reports a paused sound as not playing, so without this skip a paused effect
            // would be released as finished.
            if (v.Paused) continue;
            if (v.IsStream) Refill(v);
            else if (!Raylib.IsSoundPlaying(v.Sound)) _finished.Add(id);
        }
        // Stop removes from _voices, so it waits until the loop over that dictionary has ended.
        foreach (var id in _finished) Stop(id);
    }

    private void Refill(Voice v)
    {
        var pcm = PcmOf(v.Clip);
        while (Raylib.IsAudioStreamProcessed(v.Stream))
        {
            for (int i = 0; i < _chunk.Length; i++)
            {
                _chunk[i] = pcm[v.Cursor];
                // Wrapping mid-chunk makes the loop seamless: a 3-sample clip fills 4096 frames
                // with 1365 full passes plus one sample, leaving Cursor at 1 for the next chunk.
                if (++v.Cursor >= pcm.Length) v.Cursor = 0;
            }
            fixed (short* data = _chunk) Raylib.UpdateAudioStream(v.Stream, data, _chunk.Length);
        }
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var s)) return s;
        var pcm = PcmOf(clip);
        // raylib copies the samples while loading, so the array is pinned for this call only.
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            s = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = s;
        return s;
    }

    private short[] PcmOf(AudioClip clip)
    {
        if (_pcm.TryGetValue(clip, out var pcm)) return pcm;
        var src = clip.Samples;
        pcm = new short[Math.Max(1, src.Length)];
        // Clamping keeps the cast in range: 1.5 becomes 32767, -1 becomes -32767, and 0.5
        // truncates to 16383.
        for (int i = 0; i < src.Length; i++) pcm[i] = (short)(Math.Clamp(src[i], -1f, 1f) * short.MaxValue);
        _pcm[clip] = pcm;
        return pcm;
    }

    private static void Release(Voice v)
    {
        if (v.IsStream)
        {
            Raylib.StopAudioStream(v.Stream);
            Raylib.UnloadAudioStream(v.Stream);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    public void Dispose()
    {
        if (_closed) return;
        // Aliases go before the sounds whose data they share, and the device closes last.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        _closed = true;
        Raylib.CloseAudioDevice();
        _log.Info("sound device closed");
    }

    /// <summary>
    /// A class, so that changes to Paused and Cursor reach the instance held in _voices.
    /// </summary>
    private sealed class Voice
    {
        public required AudioClip Clip;
        public bool Loop;
        /// <summary>
        /// Tells which handle is valid: Stream when true, Sound when false.
        /// </summary>
        public bool IsStream;
        public bool Paused;
        public Sound Sound;
        public AudioStream Stream;
        public int Cursor;
    }
}
