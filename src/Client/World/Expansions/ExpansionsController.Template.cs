namespace Hollowmere.Client.World.Expansions;

partial class ExpansionsController
{
    private const string SignTemplate = "Expansions/Sign";
    private const string CleaningTemplate = "Expansions/Cleaning";
    private const string ClearedTemplate = "Expansions/Cleared";

    /// <summary>The looks of locked land, by the id of its prototype.</summary>
    private static readonly (int Id, string Name)[] Looks =
    [
        (1, "OakWood"), (2, "PineWood"), (3, "RockyGround"), (4, "Orchard"), (5, "Thicket"), (6, "AutumnWood"), (10, "FallenMast"),
    ];

    public static ExpansionsController Create() => new Node("Expansions").Add(new ExpansionsController
    {
        _listOfPool =
        [
            .. Looks.Select(look => new ExpantionObjectPoolItem { Id = look.Id, Template = $"Expansions/{look.Name}" }),
            new() { Id = CleaningPoolId, Template = CleaningTemplate },
            new() { Id = ClearedPoolId, Template = ClearedTemplate },
        ],
        _availablePlatesList = new() { Template = SignTemplate },
    });

    [Template("Expansions/OakWood"), Template("Expansions/PineWood"), Template("Expansions/RockyGround"), Template("Expansions/Orchard")]
    [Template("Expansions/Thicket"), Template("Expansions/AutumnWood"), Template("Expansions/FallenMast"), Template(ClearedTemplate)]
    private static Node Plot(string name) => new Node(name).With(
        new SpriteRenderer { Sprite = Sprites.Get(name) },
        new IsoBox { Size = new Vector3(ExpansionObject.Size, ExpansionObject.Size, 1) });

    [Template(CleaningTemplate)]
    private static Node Cleaning()
    {
        var plot = Plot(CleaningTemplate);
        return plot;
    }

    [Template(SignTemplate)]
    private static Node Sign() => new Node("Sign").With(new SpriteRenderer { Sprite = Sprites.Get(SignTemplate) });
}
