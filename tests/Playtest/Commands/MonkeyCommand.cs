/*
 * Runs MonkeyRun.Play over each chosen town in turn and reports the outcome on standard output.
 * Run parses the options, with seed 1 and AllTowns as defaults. Play gives each town an equal
 * share of the inputs, goes on to the next town after a failure, and returns 1 as the exit code if
 * any town failed.
 */
using System.CommandLine;
using System.Diagnostics;
using Hollowmere.Playtests.Monkey;

namespace Hollowmere.Playtests.Commands;

/// <summary>Plays towns at random and prints the first fault of each, with the seed and input that replay it.</summary>
internal static class MonkeyCommand
{
    public const string Purpose = "--inputs N --seed S [--town 0|LEVEL ..]: plays at random, 0 being a new town";

    private static readonly int[] AllTowns = [MonkeyRun.NewTown, 1, 10, 25, 40];

    public static int Run(string[] arguments)
    {
        var inputs = new Option<int>("--inputs") { Required = true };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var towns = new Option<int[]>("--town") { DefaultValueFactory = _ => AllTowns, AllowMultipleArgumentsPerToken = true };
        var command = new Command("monkey", Purpose) { inputs, seed, towns };
        command.SetAction(given => Play(given.GetValue(towns)!, given.GetValue(seed), given.GetValue(inputs)));
        return command.Parse(arguments).Invoke();
    }

    /// <summary>Shares the inputs among the towns.</summary>
    private static int Play(int[] towns, int seed, int inputs)
    {
        var failed = 0;
        foreach (var level in towns)
        {
            // Whole-number division: 1000 inputs over the five default towns give 200 each, while
            // 100 over three give 33 each and leave one unplayed.
            var share = inputs / towns.Length;
            var clock = Stopwatch.StartNew();
            try
            {
                var seen = MonkeyRun.Play(level, seed, share);
                Console.WriteLine($"Town {level}, seed {seed}: {share} inputs in {clock.Elapsed.TotalSeconds:F0} s, no fault.");
                Console.WriteLine($"  {seen.Count} windows seen: {string.Join(", ", seen)}");
            }
            catch (MonkeyFault fault)
            {
                failed++;
                // Index counts from zero, so a fault at index 41 needs 42 inputs. The replay names
                // a single town, whose share is then 42 / 1, so the run reaches the fault again.
                Console.WriteLine($"Town {level}, seed {seed}: fault after {clock.Elapsed.TotalSeconds:F0} s. Replay it with --town {level} --seed {seed} --inputs {fault.Index + 1}.");
                Console.WriteLine(fault);
            }
            catch (Exception fault)
            {
                failed++;
                Console.WriteLine($"Town {level}, seed {seed}: the game did not start.\n{fault}");
            }
        }

        return failed == 0 ? 0 : 1;
    }
}
