namespace RunwayRivals.Engine.Audio;

/// <summary>What a host plays sounds through. The engine keeps the playing state itself.</summary>
public interface IAudioDevice
{
    void Play(int voice, AudioClip clip, bool loop, float volume);
    void Stop(int voice);
    void SetPaused(int voice, bool paused);
    void SetVolume(int voice, float volume);

    /// <summary>Called once per frame (streams refill here).</summary>
    void Update();
}
