/*
 * Makes four 20-second background loops, each from a Breeze of noise with single sounds spread
 * over it by Scatter, which also supplies the random numbers that vary them.
 */
using static Hollowmere.Baker.Sounds.Instruments;

namespace Hollowmere.Baker.Sounds;

internal sealed class Ambiences() : SoundFamily("Ambience", decibels: -33)
{
    private const double Seconds = 20;

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Loop("water", Seconds, t => Scatter(Breeze(t, 700, 0.5), 9, random => Whoosh(random.Next(500, 800), random.Next(1200, 2000), 3))),
        Loop("town", Seconds, t => Scatter(Breeze(t, 200, 0.6), 5, random => Whoosh(random.Next(420, 600), random.Next(180, 260), 3.5))),
        Loop("nature", Seconds, t => Scatter(Breeze(t, 900, 0.12), 11, Birdsong).Echo(0.3)),
        Loop("global_map", Seconds, t => Scatter(Breeze(t, 420, 0.7), 4, random => Whoosh(random.Next(300, 500), random.Next(700, 1000), 6))),
    ];

    /// <summary>
    /// The pitch sways by a fifth, 700 between 560 and 840, and the seed shifts the phase of the
    /// sway.
    /// </summary>
    private static Track Breeze(Track track, double pitch, double volume) =>
        track.Bed(5, seed => Noise(time => pitch * (1 + 0.2 * Math.Sin(time + seed)), seed), volume);

    /// <summary>Spreads events over the loop, one somewhere in each equal stretch.</summary>
    private static Track Scatter(Track track, int count, Func<Random, Voice> voice)
    {
        // Seeding with the count gives the same events on each bake; changing the order of the
        // draws changes the sound.
        var random = new Random(count);
        // With 4 events in 20 seconds, event 1 starts somewhere from 5 to 10.
        for (var i = 0; i < count; i++)
            track.Add((i + random.NextDouble()) * track.Seconds / count, voice(random), 0.4 + 0.6 * random.NextDouble());

        return track;
    }

    private static Voice Birdsong(Random random)
    {
        var pitch = random.Next(2200, 3400);
        var length = 0.07 + 0.08 * random.NextDouble();
        var chirp = Pop(pitch, pitch * (0.7 + 0.7 * random.NextDouble()), length);
        // The sine brings each chirp to zero at both ends, so the 2 to 5 repeats join without a
        // click.
        return new Voice(length * random.Next(2, 6), time => chirp.Wave(time % length) * Math.Sin(Math.PI * (time % length) / length));
    }
}
