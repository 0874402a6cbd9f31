using RunwayRivals.Engine;
using RunwayRivals.Game.Settings;

namespace RunwayRivals.Game.Scenes;

/// <summary>Hands the music player its tracks as workers finish making them, then goes.</summary>
internal sealed class LateMusic : Behaviour
{
    public Task<AudioClip?>[] making = [];

    protected override void Update()
    {
        var player = GetComponent<GameMusicPlayer>();
        bool waiting = false;
        for (int i = 0; i < making.Length; i++)
        {
            var task = making[i];
            if (task == null) continue;
            if (!task.IsCompleted)
            {
                waiting = true;
                continue;
            }
            making[i] = null!;
            // a track that could not be made stays silent; Resources logged why
            if (task.Exception is { } failed) Log.Warn($"music track {i} could not be made: {failed.GetBaseException().Message}");
            else player?.TrackReady(i, task.Result);
        }
        if (!waiting) SceneObject.Destroy(this);
    }
}
