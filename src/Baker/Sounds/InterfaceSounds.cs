/*
 * Lists the interface effects as jobs, each of which renders one WAV resource. An entry gives a
 * name, a length in seconds and a function that mixes instrument voices into a new track when the
 * job is baked. The family's level is applied after mixing, so the volumes inside an entry only
 * set the balance between its voices.
 */
using static Hollowmere.Baker.Sounds.Instruments;

namespace Hollowmere.Baker.Sounds;

/// <summary>Buttons, windows and rewards. Their notes are in the music's key, C major.</summary>
internal sealed class InterfaceSounds() : SoundFamily("UI", decibels: -21)
{
    /// <summary>
    /// Add takes a start time; Run takes a start time and the step between notes. Outside loops, a
    /// voice that passes the entry's length is cut there. In ui_cash the fourth clink starts at 3 *
    /// 0.055 = 0.165 s and rings for 0.3 s, so it ends at 0.465, inside the 0.5 given. Echo stands
    /// last in its chains because it reflects only what has been mixed so far. The loop wheel_spin
    /// lasts two ticks of 0.075 s, so its repeat keeps the rhythm.
    /// </summary>
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Sound("ui_button_tap1", 0.12, t => t.Add(0, Pop(520, 880))),
        Sound("ui_button_tap2", 0.15, t => t.Add(0, Knock(660)).Add(0, Pop(700, 1050, 0.06), 0.5)),
        Sound("ui_window", 0.45, t => t.Add(0, Whoosh(500, 1600, 0.2), 0.4).Run(0.06, 0.06, "G4 C5", Marimba)),
        Sound("ui_window_close", 0.45, t => t.Add(0, Whoosh(1500, 450, 0.18), 0.4).Run(0.02, 0.06, "C5 G4", Marimba)),
        Sound("ui_popup", 0.2, t => t.Add(0, Pop(330, 660)).Add(0.06, Pop(520, 1040, 0.12))),
        Sound("ui_cash", 0.5, t => t.Run(0, 0.055, "B6 E7 C7 G7", Clink)),
        Sound("ui_sell", 0.9, t => t.Add(0, Knock(300)).Run(0.05, 0.05, "E7 G7", Clink, 0.6).Add(0.12, Bell(Pitch.Of("C6")))),
        Sound("ui_gather", 0.45, t => t.Add(0, Pop(400, 900)).Run(0.04, 0.05, "E5 A5", Marimba, 0.8)),
        Sound("ui_product", 0.25, t => t.Add(0, Pop(620, 300, 0.12)).Add(0.07, Knock(390), 0.7)),
        Sound("ui_buy_slot", 0.9, t => t.Add(0, Knock(440)).Run(0.06, 0.07, "C5 G5 C6", Bell, 0.7)),
        Sound("ui_grain", 0.4, t => t.Add(0, Burst(3000, 0.15)).Add(0.07, Burst(2600, 0.15)).Add(0.15, Burst(3200, 0.22), 0.7)),
        Sound("ui_heli_click", 0.2, t => t.Add(0, Pop(880, 880, 0.07)).Add(0.07, Pop(1320, 1320, 0.1))),
        Sound("ui_heli_cancel", 0.3, t => t.Add(0, Burst(1900, 0.16), 0.6).Add(0.05, Pop(660, 260, 0.2))),
        Sound("ui_market_load", 0.5, t => t.Add(0, Knock(240)).Add(0.09, Knock(300)).Add(0.14, Clink(2100), 0.5)),
        Sound("ui_market_close", 0.4, t => t.Add(0, Whoosh(1300, 400, 0.25), 0.6).Add(0.22, Knock(190))),
        Sound("ui_train_carriage", 0.3, t => t.Add(0, Knock(200)).Add(0.1, Knock(260))),
        Sound("exp_get", 0.8, t => t.Run(0, 0.05, "G5 C6 E6", Bell)),
        Sound("reward", 1.2, t => t.Run(0, 0.07, "C5 E5 G5 C6", Bell).Echo(0.3)),
        Sound("level_up", 2.2, t => t.Run(0, 0.11, "G4 C5 E5 G5 . E5 G5 C6", Bell).Run(0, 0.385, "C3 G3 C4", Pluck).Echo(0.35)),
        Loop("wheel_spin", 0.15, t => t.Add(0, Knock(1500)).Add(0.075, Knock(1350), 0.8)),
        Sound("wheel_win", 1.8, t => t.Run(0, 0.075, "C5 E5 G5 C6 G5 C6 E6 G6", Bell).Run(0.5, 0.07, "C7 G7 E7", Clink, 0.4).Echo(0.3)),
        Sound("splash", 2, t => t.Add(0, Whoosh(400, 2400, 0.5), 0.3).Run(0.3, 0.16, "C5 G5 E6", Bell).Echo(0.4)),
    ];
}
