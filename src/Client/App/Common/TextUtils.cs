/*
 * Builds the short texts shown for prices, rewards, effects, durations, Roman numerals and byte
 * sizes. The three list methods turn each entry into an icon and an amount and leave the rest to
 * Join, which drops the entries they have no text for. The icons are sprite tags, so the result
 * belongs in a text control that reads rich text. Nothing here keeps state between calls.
 */
using System.Text;

namespace Hollowmere.Client.App.Common;

/// <summary>Turns game values into display text. In a list's format, {0} is the icon and {1} the amount.</summary>
internal static class TextUtils
{
    public const string CashIcon = "<sprite=\"CommonIcons\" name=\"money\">";
    public const string CoinsIcon = "<sprite=\"CommonIcons\" name=\"coins\">";
    public const string PopulationIcon = "<sprite=\"CommonIcons\" name=\"population_wf\">";
    public const string MaxPopulationIcon = "<sprite=\"CommonIcons\" name=\"population_max\">";

    /// <summary>
    /// Must stay in falling order, subtractive pairs included: ToRoman uses up each value before
    /// going on to the next, so with 1 ahead of 4 it would write IIII instead of IV.
    /// </summary>
    private static readonly (int Value, string Letters)[] Numerals =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"),
        (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>
    /// Cash below 1 falls through to the last arm and vanishes from the text, while coins show even
    /// at 0. For MaxUnitsRequirement the object itself is formatted, so the amount is its own text
    /// form.
    /// </summary>
    public static string RequirementsToString(IEnumerable<RequirementBase> requirements, string format = "{0} {1}", string separator = " ") =>
        Join(separator, requirements, requirement => requirement switch
        {
            CashRequirement { Cash: >= 1 } cash => string.Format(format, CashIcon, cash.Cash),
            CoinsRequirement coins => string.Format(format, CoinsIcon, coins.Coins),
            MaxUnitsRequirement units => string.Format(format, MaxPopulationIcon, units),
            PopulationRequirement workers => string.Format(format, PopulationIcon, workers.Population),
            _ => null,
        });

    public static string RewardsToString(IEnumerable<RewardBase> rewards, string format = "{0} {1}", string separator = " ") =>
        Join(separator, rewards, reward => reward switch
        {
            CoinsReward coins => string.Format(format, CoinsIcon, coins.Coins),
            CashReward cash => string.Format(format, CashIcon, cash.Cash),
            _ => null,
        });

    public static string EffectsToString(IEnumerable<EffectBase> effects, string format = "{0} {1}", string separator = " ") =>
        Join(separator, effects, effect => effect switch
        {
            AddMaxPopulationEffect room => string.Format(format, MaxPopulationIcon, room.MaxPopulation),
            AddPopulationEffect people => string.Format(format, PopulationIcon, people.Population),
            _ => null,
        });

    /// <summary>A duration in the player's language, such as "1h 5s ". Each part ends in a blank; zero parts are left out.</summary>
    /// <param name="limit">The most parts to show; -1 for all.</param>
    public static string SecondsToString(int seconds, int limit = -1)
    {
        var span = TimeSpan.FromSeconds(seconds);
        var text = new StringBuilder();
        var shown = 0;
        ReadOnlySpan<(int, string)> parts = [(span.Days, "d"), (span.Hours, "h"), (span.Minutes, "m"), (span.Seconds, "s")];
        foreach (var (number, unit) in parts)
        {
            // The limit counts the parts already shown, and skipped zeros use none of it: 3605
            // seconds with a limit of 1 gives "1h ", with a limit of 2 "1h 5s ".
            if (number == 0 || (limit != -1 && shown >= limit))
                continue;

            text.Append(number).Append(Localization.GetLocalizedString(unit, LangSection.UI_Elements)).Append(' ');
            shown++;
        }

        return text.ToString();
    }

    /// <summary>A duration in its two largest units, not localized.</summary>
    public static string SecondsToText(int seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { TotalDays: >= 1 } span => $"{span.Days}d {span.Hours}h",
        { TotalHours: >= 1 } span => $"{span.Hours}h {span.Minutes}m",
        { TotalMinutes: < 1 } span => $"{span.Seconds}s",
        var span => $"{span.Minutes}m {span.Seconds}s",
    };

    /// <summary>Zero gives the empty text.</summary>
    public static string ToRoman(int number)
    {
        if (number is < 0 or > 3999)
            throw new ArgumentOutOfRangeException(nameof(number), "Value must be between 1 and 3999");

        var text = new StringBuilder();
        foreach (var (value, letters) in Numerals)
        {
            // 1994 takes M and leaves 994, then CM leaves 94, XC leaves 4 and IV leaves 0, which
            // gives MCMXCIV.
            for (; number >= value; number -= value)
                text.Append(letters);
        }

        return text.ToString();
    }

    /// <summary>Sets off the last three digits by a blank, which is there even before a smaller number.</summary>
    public static string SeparateThousands(int value) => $"{value:# ###}";

    /// <summary>
    /// OfType removes the nulls before the join, so an entry without a text leaves no doubled
    /// separator behind.
    /// </summary>
    private static string Join<T>(string separator, IEnumerable<T> entries, Func<T, string?> describe) =>
        string.Join(separator, entries.Select(describe).OfType<string>());
}

internal static class NumberConversion
{
    /// <summary>
    /// The index is the power of 1024. The largest magnitude of a long, 2^63, gives 63 / 10 = 6, so
    /// EB is as far as the table has to go.
    /// </summary>
    private static readonly string[] Units = ["B", "KB", "MB", "GB", "TB", "PB", "EB"];

    public static string BytesToString(long bytes, int fractionalDigits)
    {
        // Zero has no binary logarithm: ILogB would return int.MinValue and the index into Units
        // would be far out of range.
        if (bytes == 0)
            return "0B";

        // Converted before Abs, because Abs of long.MinValue as a long would overflow and throw.
        var magnitude = Math.Abs((double)bytes);
        // ILogB is the whole part of the base-2 logarithm, and each unit spans 10 powers of two:
        // 1023 gives 9 and stays in B, 1536 gives 10 and becomes 1.5 KB.
        var place = Math.ILogB(magnitude) / 10;
        return $"{Math.Round(magnitude / Math.Pow(1024, place), fractionalDigits)} {Units[place]}";
    }
}
