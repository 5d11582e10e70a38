/*
 * Composes looping tracks from strains of four or eight bars, each written as a line of chords and
 * a line of tune. Waltz lays the strains end to end: for each one Accompany mixes in bass and
 * strummed chords, and Sing adds the tune on the lead chosen for that strain. Only the chord line
 * sets a strain's length, so the tune must fill the same number of bars.
 */
using static Hollowmere.Baker.Sounds.Instruments;

namespace Hollowmere.Baker.Sounds;

/// <summary>Three waltzes in C. A tune is written in bars of three beats: a dash holds the note before it, a dot is a rest.</summary>
internal sealed class Music() : SoundFamily("Music", decibels: -23)
{
    /// <summary>
    /// In seconds: about 107 beats a minute, and 1.68 s a bar.
    /// </summary>
    private const double Beat = 0.56;
    private const double Bar = 3 * Beat;

    /// <summary>
    /// The root is played on the first beat of a bar and the strum on the other two. A chord name
    /// that isn't a key here throws when the track is mixed.
    /// </summary>
    private static readonly Dictionary<string, (string Root, string Strum)> Chords = new()
    {
        ["C"] = ("C3", "G3 C4 E4"),
        ["Dm"] = ("D3", "A3 D4 F4"),
        ["Em"] = ("E3", "G3 B3 E4"),
        ["F"] = ("F2", "A3 C4 F4"),
        ["G"] = ("G2", "G3 B3 D4"),
        ["Am"] = ("A2", "A3 C4 E4"),
    };

    private static readonly Strain Morning = new(
        "C Em F C Dm Am F G",
        "E5 - G5 | B5 - G5 | A5 G5 F5 | G5 - - | F5 - A5 | E5 - C5 | A4 C5 F5 | D5 - -");

    private static readonly Strain Homeward = new(
        "C Em F Am Dm G C C",
        "E5 - G5 | B5 - G5 | A5 - C6 | E5 - - | F5 E5 D5 | B4 - D5 | C5 - - | . . .");

    private static readonly Strain Hills = new(
        "Am F C G Am Dm F G",
        "C6 - B5 | A5 - F5 | G5 E5 C5 | D5 - - | E5 A5 C6 | D6 - A5 | C6 A5 F5 | G5 - -");

    private static readonly Strain Brook = new(
        "F G Em Am Dm Em F G",
        "A4 C5 A5 | G5 - D5 | E5 G5 B5 | A5 - E5 | F5 - D5 | G5 - E5 | C5 D5 F5 | D5 - .");

    private static readonly Strain FirstSteps = new(
        "C F C G Am F G C",
        "C5 E5 G5 | A5 - F5 | G5 - E5 | D5 - . | C5 E5 A5 | A5 G5 F5 | D5 G5 B4 | C5 - .");

    /// <summary>
    /// Four bars of accompaniment alone, 6.72 s. The dots add no notes, so the lead paired with
    /// this strain is never called.
    /// </summary>
    private static readonly Strain Rest = new("C Am F G", ". . . | . . . | . . . | . . .");

    private delegate Voice Lead(double pitch, double seconds);

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Waltz("dive_loading_jingle", (Homeward, Chimes)),
        Waltz("dive_tutorial_full", (FirstSteps, Mallets), (Brook, Chimes), (FirstSteps, Flute), (Rest, Mallets)),
        Waltz(
            "dive_theme_full_v3",
            (Rest, Mallets), (Morning, Mallets), (Homeward, Mallets), (Hills, Flute), (Homeward, Flute),
            (Rest, Mallets), (Brook, Chimes), (Hills, Mallets), (Morning, Flute), (Homeward, Chimes)),
    ];

    /// <summary>
    /// The loop is exactly as long as its strains, so Homeward alone gives 8 * 1.68 = 13.44 s, and
    /// notes still ringing at the end carry on over the first bar.
    /// </summary>
    private Job Waltz(string name, params (Strain Strain, Lead Lead)[] strains) =>
        Loop(name, strains.Sum(part => part.Strain.Seconds), track =>
        {
            var start = 0.0;
            foreach (var (strain, lead) in strains)
            {
                Accompany(track, start, strain);
                Sing(track, start, strain, lead);
                start += strain.Seconds;
            }

            return track.Echo(0.3);
        });

    private static void Accompany(Track track, double start, Strain strain)
    {
        foreach (var (bar, name) in strain.Harmony.Split(' ').Index())
        {
            var (root, strum) = Chords[name];
            var at = start + bar * Bar;
            track.Add(at, Bass(Pitch.Of(root)), 0.55);
            // The notes of a chord start 18 ms apart, which makes a strum of them; the third beat
            // is softer than the second.
            track.Run(at + Beat, 0.018, strum, Pluck, 0.16);
            track.Run(at + 2 * Beat, 0.018, strum, Pluck, 0.11);
        }
    }

    private static void Sing(Track track, double start, Strain strain, Lead lead)
    {
        // Bar lines are dropped along with the spaces, so beats are counted through the whole
        // strain. A beat left out of one bar would pull every later note forward.
        var beats = strain.Tune.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var (beat, note) in beats.Index())
        {
            if (note is "-" or ".")
                continue;

            // A note lasts its own beat and one more for each dash right after it: in "E5 - G5"
            // the E5 gets 2 beats, or 1.12 s. Dashes count across a bar line too.
            var length = 1 + beats.Skip(beat + 1).TakeWhile(next => next == "-").Count();
            track.Add(start + beat * Beat, lead(Pitch.Of(note), length * Beat), beat % 3 == 0 ? 0.3 : 0.24);
        }
    }

    /// <summary>
    /// A struck voice rings for its own fixed time, so the written length is ignored; the parameter
    /// is there to fit Lead.
    /// </summary>
    private static Voice Mallets(double pitch, double seconds) => Louder(Marimba(pitch));

    private static Voice Chimes(double pitch, double seconds) => Louder(Bell(pitch));

    // A struck note dies at once, so it has to start louder than a blown one to carry the tune as well.
    private static Voice Louder(Voice voice) => voice with { Wave = time => 1.8 * voice.Wave(time) };

    private sealed record Strain(string Harmony, string Tune)
    {
        public double Seconds => Harmony.Split(' ').Length * Bar;
    }
}
