/*
 * Builds the node tree that the controller switches on and off. Template walks the Sites table and
 * makes one inactive node for each stage, filled with looping figures. Each node goes both under
 * the controller's node and into its _buldingList, so hiding an entry there hides its figures.
 * Stage names must equal the building names the controller looks up.
 */
namespace Hollowmere.Client.World.Actors.Buildings;

partial class QuestTownVisualController
{
    private const string Astronaut = "Story/Astronaut";
    private const string Runner = "Story/Runner";
    private const string Engineer = "Story/Engineer";
    private const string Balloons = "Story/Balloons";

    /// <summary>The buildings that stand on one cell in turn, and the figures that gather there: one more with each stage.</summary>
    private static readonly (Point Cell, string[] Stages, string[] Figures)[] Sites =
    [
        (new(25, 78), ["Command Center"], [Engineer, Astronaut]),
        (new(34, 84), ["Rocket Parking"], [Astronaut, Engineer, Balloons]),
        (new(30, 87), ["AreaOfAstronauts2", "AreaOfAstronauts3", "AreaOfAstronauts4"], [Astronaut, Balloons, Astronaut]),
        (new(32, 78), ["Rocket Sign"], [Balloons]),
        (new(29, 79), ["Bus Stop"], [Engineer]),
        (new(24, 84), ["TrainingCenter1", "TrainingCenter2", "TrainingCenter3"], [Runner, Runner, Engineer]),
        (new(33, 79), ["Canteen"], [Astronaut, Balloons]),
        (new(28, 83), ["CommunicationsCenter1", "CommunicationsCenter2"], [Engineer, Balloons]),
        (new(36, 79), ["Workshop2", "Workshop3"], [Engineer, Engineer]),
        (new(27, 87), ["Observation1", "Observation2"], [Astronaut, Balloons]),
    ];

    /// <summary>Along the two front edges, in cells from the bottom corner.</summary>
    private static readonly Vector2[] Places = [new(0.12f, 0.5f), new(0.8f, 0.12f), new(0.12f, 1.3f)];

    [Template(nameof(QuestTownVisualController))]
    private static Node Template()
    {
        List<QuestBuilding> entries = [];
        // The row number becomes the GroupID, so stages in one row replace each other and
        // reordering rows is harmless.
        foreach (var (group, site) in Sites.Index())
        {
            foreach (var (stage, name) in site.Stages.Index())
            {
                // Drops one figure for each stage still to come: with three stages and three
                // figures, stage 0 skips 2 and shows one, stage 2 skips none. A single stage shows
                // its whole list. No row may list more figures than Places has entries, or the
                // index fails.
                var figures = site.Figures.SkipLast(site.Stages.Length - 1 - stage)
                    .Select((figure, i) => Figure(figure, site.Cell, Places[i]));
                entries.Add(new QuestBuilding(name, new Node(name, [.. figures]) { Active = false }, group));
            }
        }

        return new Node(nameof(QuestTownVisualController), [.. entries.Select(static entry => entry.Decorations)])
            .With(new QuestTownVisualController { _buldingList = entries });
    }

    private static Node Figure(string name, Point cell, Vector2 place)
    {
        // Eight frames at 4 a second give the balloons a two-second cycle.
        var figure = Frames.Looping(name, 8, name == Balloons ? 4 : 9).With(new IsoBox { Size = new(0.05f, 0.05f, 0.5f) });
        figure.LocalPosition = cell.Get3DPosition(place);
        return figure;
    }
}
