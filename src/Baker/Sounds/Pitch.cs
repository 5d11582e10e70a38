namespace Hollowmere.Baker.Sounds;

internal static class Pitch
{
    private const string Octave = "C.D.EF.G.A.B";
    private const double ConcertA = 440;
    private const int SemitonesToConcertA = 57;

    /// <summary>The frequency of a note such as "A4" or "F#5".</summary>
    public static double Of(string note)
    {
        var semitones = Octave.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) + 12 * (note[^1] - '0');
        return ConcertA * Math.Pow(2, (semitones - SemitonesToConcertA) / 12.0);
    }
}
