/*
 * Checks the JSON text of map projects and overlays, comparing the exact string in one direction
 * and the parsed lists in the other.
 */
using System.Text.Json;
using Garnock.Serialization.Maps;

namespace Garnock.Serialization.Tests.Maps;

public sealed class MapProjectTests
{
    [Fact]
    public void A_project_is_one_line_of_strings_and_reads_back()
    {
        const string json =
            """{"Landscape":[ {"x":"0", "y":"0", "ground":"2", "road":"-1"}, {"x":"0", "y":"1", "ground":"4", "road":"3"} ], """
            + """
              "Buildings":[ {"x":"5", "y":"6", "Id":"30", "Invert":"true", "Inactive":"false"} ], "Expansions":[  ]}
              """;

        // The text is compared character by character, so the spaces, the quoted numbers and the
        // empty list's two blanks are part of the format.
        Assert.Equal(json, new MapProject([new(0, 0, 2, -1), new(0, 1, 4, 3)], [new(5, 6, 30, true, false)], []).ToJson());
        Assert.Equal(json, MapProject.Parse(json).ToJson());
    }

    [Fact]
    public void Lists_are_taken_by_position_and_odd_values_fall_back()
    {
        var project = MapProject.Parse(
            """{"a":[{"x":"one", "road":"7"}], "b":[{"Invert":"FALSE", "Inactive":"yes"}, {}], "c":[{"Id":"3"}]}""");

        Assert.Equal([new(0, 0, 0, 7)], project.Landscape);
        // "yes" makes Inactive true and "FALSE" makes Invert false, while the empty object gives
        // false for both. Unreadable or absent numbers become 0.
        Assert.Equal([new(0, 0, 0, false, true), default], project.Buildings);
        Assert.Equal([new(0, 0, 3)], project.Expansions);
        // Two lists where three are expected throw.
        Assert.Throws<JsonException>(() => MapProject.Parse("""{"a":[], "b":[]}"""));
    }

    [Fact]
    public void An_overlay_reads_back_whatever_its_name()
    {
        Assert.Equal([new(1, 2, 3)], MapProject.ParseOverlay(MapProject.OverlayToJson(Guid.NewGuid(), [new(1, 2, 3)])));
    }
}
