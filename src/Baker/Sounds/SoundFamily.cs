/*
 * Turns a name, a length and a mixing function into a job that stores the finished track as a WAV
 * resource.
 */
namespace Hollowmere.Baker.Sounds;

/// <summary>Sounds that ship as the resources "Audio/<paramref name="folder"/>/name", all equally loud.</summary>
internal abstract class SoundFamily(string folder, double decibels) : Family
{
    protected Job Sound(string name, double seconds, Func<Track, Track> play) => Record(name, () => play(new Track(seconds)));

    protected Job Loop(string name, double seconds, Func<Track, Track> play) => Record(name, () => play(new Track(seconds, loops: true)));

    /// <summary>
    /// The track is created inside the bake delegate, so nothing is synthesised until the job runs.
    /// </summary>
    private Job Record(string name, Func<Track> track) =>
        new(name, bake => bake.AddResource($"Audio/{folder}/{name}.wav", track().ToWave(decibels)));
}
