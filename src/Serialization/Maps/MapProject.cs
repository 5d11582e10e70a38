using System.Globalization;
using System.Text.Json;

namespace Garnock.Serialization.Maps;

/// <summary>A town's land and what stands on it, as the world editor stores it.</summary>
public sealed record MapProject(
    IReadOnlyList<MapProject.Cell> Landscape,
    IReadOnlyList<MapProject.Building> Buildings,
    IReadOnlyList<MapProject.Expansion> Expansions)
{
    public const int NoRoad = -1;

    public readonly record struct Cell(int X, int Y, int Ground, int Road);

    public readonly record struct Building(int X, int Y, int Id, bool Invert, bool Inactive);

    public readonly record struct Expansion(int X, int Y, int Id);

    /// <summary>A cell of the overlay file that the editor keeps beside a project.</summary>
    public readonly record struct Overlay(int X, int Y, int Id);

    /// <summary>Takes the three lists by position, whatever their names.</summary>
    /// <exception cref="JsonException">The text is not a map project.</exception>
    public static MapProject Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var lists = Lists(document, count: 3);
        return new MapProject(
            [.. lists[0].Select(e => new Cell(Int(e, "x"), Int(e, "y"), Int(e, "ground"), Int(e, "road")))],
            [.. lists[1].Select(e => new Building(Int(e, "x"), Int(e, "y"), Int(e, "Id"), Flag(e, "Invert"), Flag(e, "Inactive")))],
            [.. lists[2].Select(e => new Expansion(Int(e, "x"), Int(e, "y"), Int(e, "Id")))]);
    }

    /// <exception cref="JsonException">The text is not an overlay file.</exception>
    public static List<Overlay> ParseOverlay(string json)
    {
        using var document = JsonDocument.Parse(json);
        return [.. Lists(document, count: 1)[0].Select(e => new Overlay(Int(e, "x"), Int(e, "y"), Int(e, "Id")))];
    }

    /// <param name="name">Names the file's one member; the editor makes a new one at every save.</param>
    public static string OverlayToJson(Guid name, IEnumerable<Overlay> cells) =>
        Braces(ListMember(name.ToString(), cells.Select(c => Entry(("x", c.X), ("y", c.Y), ("Id", c.Id)))));

    public string ToJson() => Braces(
        ListMember("Landscape", Landscape.Select(c => Entry(("x", c.X), ("y", c.Y), ("ground", c.Ground), ("road", c.Road)))),
        ListMember("Buildings", Buildings.Select(b =>
            Entry(("x", b.X), ("y", b.Y), ("Id", b.Id), ("Invert", b.Invert), ("Inactive", b.Inactive)))),
        ListMember("Expansions", Expansions.Select(e => Entry(("x", e.X), ("y", e.Y), ("Id", e.Id)))));

    private static List<JsonElement.ArrayEnumerator> Lists(JsonDocument document, int count)
    {
        var root = document.RootElement;
        var members = root.ValueKind == JsonValueKind.Object ? root.EnumerateObject().Take(count).ToList() : [];
        if (members.Count < count || members.Exists(member => member.Value.ValueKind != JsonValueKind.Array))
            throw new JsonException($"Expected an object that begins with {count} lists.");

        return [.. members.Select(member => member.Value.EnumerateArray())];
    }

    private static string Text(JsonElement entry, string name) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(name, out var value) ? value.ToString() : "";

    private static int Int(JsonElement entry, string name) =>
        int.TryParse(Text(entry, name), CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static bool Flag(JsonElement entry, string name) =>
        bool.TryParse(Text(entry, name), out var flag) ? flag : Text(entry, name).Length > 0;

    private static string Braces(params IEnumerable<string> members) => $"{{{string.Join(", ", members)}}}";

    private static string ListMember(string name, IEnumerable<string> entries) => $"\"{name}\":[ {string.Join(", ", entries)} ]";

    /// <summary>Numbers and flags too are written as strings.</summary>
    private static string Entry(params (string Name, IConvertible Value)[] members) => Braces(
        members.Select(member => $"\"{member.Name}\":\"{member.Value.ToString(CultureInfo.InvariantCulture).ToLowerInvariant()}\""));
}
