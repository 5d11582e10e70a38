/*
 * Builds the jobs for the town's effects by joining four lists, one for each area of play. Entries
 * mix voices into a track of a given length; animals and engines rest largely on Call, either
 * directly or through Cluck, Horn and Rotor, which fix some of its settings. The resources share
 * the "UI" folder with the interface sounds, so a name used in both families would give the same
 * path.
 */
using static Hollowmere.Baker.Sounds.Instruments;

namespace Hollowmere.Baker.Sounds;

/// <summary>Building, fields, animals, vehicles and the mine.</summary>
internal sealed class TownSounds() : SoundFamily("UI", decibels: -21)
{
    public override IEnumerable<Job> Jobs(ContentFolder content) => [.. Building(), .. Farming(), .. Vehicles(), .. Mine()];

    /// <summary>
    /// In build_start both runs have the same start and step, so each clink falls on a knock, two
    /// octaves above it. In build_end the bass at 131 Hz is close to C3, the root of the chord that
    /// the bells play.
    /// </summary>
    private Job[] Building() =>
    [
        Sound("click_building", 0.2, t => t.Add(0, Knock(392)).Add(0.01, Pop(300, 520, 0.12), 0.7)),
        Sound("click_territory", 0.3, t => t.Add(0, Burst(2200, 0.2), 0.6).Add(0, Knock(260))),
        Sound("click_set", 0.3, t => t.Add(0, Pop(190, 90, 0.2)).Add(0, Knock(330), 0.6).Add(0.01, Burst(900, 0.2), 0.3)),
        Sound("build_set_move", 0.12, t => t.Add(0, Knock(520))),
        Sound("build_start", 0.7, t => t.Run(0, 0.16, "E4 E4 G4", Knock).Run(0, 0.16, "E6 E6 G6", Clink, 0.2)),
        Sound("build_end", 1.3, t => t.Add(0, Pop(250, 700, 0.12)).Run(0.1, 0.09, "E5 G5 C6", Bell).Add(0.1, Bass(131), 0.6).Echo(0.3)),
    ];

    /// <summary>
    /// The cow is two overlapping calls: the second, with a higher resonance, enters at 0.15 s
    /// while the first is still fading, and ends at 0.95 s, inside the track. Run accepts any
    /// function from a pitch to a voice, so animal_feed uses note names merely to set the height of
    /// three rustles, C6 being about 1047 Hz.
    /// </summary>
    private Job[] Farming() =>
    [
        Sound("field_tap", 0.18, t => t.Add(0, Pop(260, 170, 0.1)).Add(0, Burst(1400, 0.12), 0.4)),
        Sound("field_sow", 0.25, t => t.Add(0, Burst(2800, 0.1), 0.4).Add(0.04, Pop(360, 640, 0.12))),
        Sound("field_gather", 0.3, t => t.Add(0, Whoosh(3200, 1500, 0.13), 0.7).Add(0.08, Pop(520, 1050, 0.12))),
        Sound("cow", 1, t => t.Add(0, Call(125, 150, 0.35, resonance: 300), 0.6).Add(0.15, Call(150, 112, 0.8, resonance: 480))),
        Sound("chicken", 0.7, t => t.Run(0, 0.13, "G4 G4 F4", Cluck).Add(0.4, Call(480, 640, 0.26, resonance: 1400, tremble: 28))),
        Sound("sheep", 0.8, t => t.Add(0, Call(310, 265, 0.75, resonance: 1150, tremble: 11))),
        Sound("bee", 0.9, t => t.Add(0, Call(210, 245, 0.6, resonance: 900, tremble: 35)).Add(0.3, Call(262, 220, 0.6, resonance: 800))),
        Sound("animal_feed", 0.5, t => t.Run(0, 0.14, "C6 A5 B5", pitch => Burst(pitch, 0.12))),
    ];

    /// <summary>
    /// Bed starts copter_fly's swells 0.5 s apart, and each counts time from its own start. Both
    /// 200 Hz and 24 Hz make whole cycles in 0.5 s (100 and 12), so overlapping swells stay in
    /// phase; other pitches or lengths could make them partly cancel. In airport_fly_loop each
    /// swell needs a Noise of its own, seeded by its index, because Noise keeps state.
    /// </summary>
    private Job[] Vehicles() =>
    [
        Sound("copter_takeoff", 1.4, t => t.Add(0, Rotor(110, 240, 1.4))),
        Sound("copter_land", 1.3, t => t.Add(0, Rotor(230, 100, 1.2)).Add(0.95, Knock(180), 0.6)),
        Loop("copter_fly", 2, t => t.Bed(4, _ => time => Math.Sin(Math.Tau * 200 * time) * (0.7 + 0.3 * Math.Sin(Math.Tau * 24 * time)))),
        Sound("airport_enter", 1.6, t => t.Run(0, 0.22, "E5 C5 G5", Bell).Echo(0.4)),
        Sound("airport_load", 0.45, t => t.Add(0, Whoosh(600, 1100, 0.15), 0.4).Add(0.13, Knock(220)).Add(0.22, Knock(294), 0.7)),
        Sound("airport_takeoff", 2.4, t => t.Add(0, Whoosh(220, 1300, 2.4)).Add(0, Rotor(80, 170, 2.4), 0.6)),
        Sound("airport_land", 2.2, t => t.Add(0, Whoosh(1200, 240, 2.2)).Add(0, Rotor(160, 75, 2.2), 0.6).Add(1.1, Knock(120))),
        Loop("airport_fly_loop", 3, t => t.Bed(3, seed => Noise(_ => 330, seed))),
        Sound("go_truck", 1.6, t => t.Run(0, 0.17, "G4 G4", Horn).Add(0.25, Call(55, 100, 1.3, resonance: 220, tremble: 18), 0.8)),
    ];

    /// <summary>
    /// The three drill_use sounds grow longer and deeper, their main bursts falling from 800 to 420
    /// to 230 Hz. The prefix becomes a subfolder, as in "Audio/UI/Mine/drill_coin.wav".
    /// </summary>
    private Job[] Mine() =>
    [
        Sound("Mine/drill_use1", 0.4, t => t.Add(0, Clink(1500)).Add(0.02, Burst(800, 0.3), 0.8)),
        Sound("Mine/drill_use2", 1, t => t.Add(0, Pop(150, 45, 0.5)).Add(0, Burst(420, 0.9))),
        Sound("Mine/drill_use3", 1.4, t => t.Add(0, Pop(110, 35, 0.8)).Add(0, Burst(230, 1.3)).Add(0.1, Burst(900, 0.8), 0.3)),
        Sound("Mine/drill_debris", 0.5, t => t.Add(0, Burst(1000, 0.4), 0.7).Run(0.03, 0.07, "A3 F3 C4 G3", Knock, 0.6)),
        Sound("Mine/drill_down", 0.9, t => t.Add(0, Whoosh(380, 140, 0.9)).Add(0, Call(70, 52, 0.9, resonance: 200, tremble: 22))),
        Sound("Mine/drill_chest", 1.3, t => t.Add(0, Call(180, 290, 0.25, resonance: 900, tremble: 40), 0.5).Run(0.22, 0.07, "E5 G5 C6 E6", Bell)),
        Sound("Mine/drill_coin", 0.45, t => t.Run(0, 0.07, "G6 C7", Clink)),
        Sound("Mine/drill_bottle", 0.5, t => t.Add(0, Pop(280, 820, 0.07)).Add(0.1, Clink(1760), 0.5)),
        Sound("Mine/drill_energy", 0.8, t => t.Add(0, Pop(400, 1400, 0.25)).Add(0.15, Bell(Pitch.Of("A5")), 0.6)),
    ];

    /// <summary>
    /// Drops to the note from a fifth above its frequency: G4 slides from about 470 to 392 Hz. At
    /// 80 ms it leaves a gap of 50 ms in the chicken's steps of 0.13 s.
    /// </summary>
    private static Voice Cluck(double pitch) => Call(pitch * 1.2, pitch, 0.08, resonance: 1100);

    /// <summary>
    /// Equal ends hold the pitch steady. It must stay shorter than go_truck's step of 0.17 s, or
    /// the two beeps would run together.
    /// </summary>
    private static Voice Horn(double pitch) => Call(pitch, pitch, 0.13, resonance: 900);

    /// <summary>
    /// The tremble matches the 24 beats a second of copter_fly, so the chop keeps its rate between
    /// take-off, flight and landing while the pitch changes.
    /// </summary>
    private static Voice Rotor(double from, double to, double seconds) => Call(from, to, seconds, resonance: 420, tremble: 24);
}
