/*
 * Collects an event's values through chained calls that change and return the same object. Setting
 * a key that is already there replaces its value and keeps its place.
 */
namespace Hollowmere.Client.Services.Analytics;

/// <summary>An event's parameters in the order they were put: integers, doubles, bools and strings.</summary>
internal sealed class EventParameters : OrderedDictionary<string, object?>
{
    /// <summary>
    /// The invariant culture keeps the text the same on every device, so 1.5 never becomes 1,5;
    /// null gives an empty text.
    /// </summary>
    public static string TextOf(object? value) => FormattableString.Invariant($"{value}");

    public EventParameters With(string key, object? value)
    {
        this[key] = value;
        return this;
    }

    /// <summary>
    /// The value is worked out by the caller even when the condition is false.
    /// </summary>
    public EventParameters WithIf(bool condition, string key, object? value) => condition ? With(key, value) : this;

    /// <summary>Puts "slot1_description", "slot1_quant", "slot2_description" and so on.</summary>
    public EventParameters WithGoods(string prefix, IEnumerable<(string Name, int Count)> goods)
    {
        foreach (var (index, (name, count)) in goods.Index())
            With($"{prefix}{index + 1}_description", name).With($"{prefix}{index + 1}_quant", count);

        return this;
    }

    public EventParameters WithProgress(UserProfile profile) =>
        With("level_id", profile.Level).With("current_population", profile.City.Population);

    public override string ToString() => string.Join(' ', this.Select(pair => $"{pair.Key}={TextOf(pair.Value)}"));
}
