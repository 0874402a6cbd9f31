namespace RunwayRivals.Engine.Audio;

/// <summary>The headless host's audio: keeps count of what would play, makes no sound.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public int PlayCount { get; private set; }
    public List<string> Played { get; } = new();

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        PlayCount++;
        if (Played.Count < 10000) Played.Add(clip.Name);
    }

    public void Stop(int voice) { }
    public void SetPaused(int voice, bool paused) { }
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
}
