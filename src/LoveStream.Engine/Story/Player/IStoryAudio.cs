namespace LoveStream.Engine.Story.Player;

/// <summary>
/// The sound layer the story player plays music and sounds through, found as a world service.
/// Without one the player keeps track of the music only and sounds finish at once.
/// </summary>
public interface IStoryAudio
{
    /// <summary>Starts music at an address, replacing any, fading in over the seconds given.</summary>
    void PlayMusic(string address, bool loop, double fadeSeconds);

    /// <summary>Stops the music, fading out over the seconds given.</summary>
    void StopMusic(double fadeSeconds);

    /// <summary>Plays a sound; completes when it has finished.</summary>
    Task PlaySound(string address, CancellationToken cancellationToken);

    /// <summary>Sets the music and sound volumes, 0 to 1.</summary>
    void SetVolumes(float music, float sound);
}
