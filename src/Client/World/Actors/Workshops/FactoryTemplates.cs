/*
 * Builds the animation node of a factory from its name and its anchors. TradeOf chooses the
 * animations component and the worker's kind of work, and Create hangs worker, smoke, snores and
 * perhaps a pot below one node. Worker and snores start hidden; the component shows them later
 * through ChangeState and SleepEffect, which is why Create must hand it each part.
 */
namespace Hollowmere.Client.World.Actors.Workshops;

/// <summary>Gives each factory its worker, its smoke and its snores.</summary>
internal static class FactoryTemplates
{
    private const string Knead = "Knead";
    private const string Stir = "Stir";
    private const string Hammer = "Hammer";
    /// <summary>
    /// Negative depth lies nearer to the viewer, which puts smoke and snores in front of the
    /// building.
    /// </summary>
    private const float AirDepth = -0.18f;

    public static Node Create(BuildingController view, BuildingBaseProp prop, IReadOnlyDictionary<string, Vector2> anchors)
    {
        var (animations, work) = TradeOf(prop.Name);
        var place = BuildingFigures.Standing(anchors.GetValueOrDefault("worker", new Vector2(0, 0.7f)));
        animations.BuildingController = view;
        // The smoke is added below this node, so it comes and goes with the worker.
        animations.Worker = new Node("Working", BuildingFigures.Worker(work, place).Node) { Active = false };
        if (anchors.TryGetValue("chimney", out var chimney))
            animations.Worker.AddChild(Smoke(chimney, size: 1));
        // Whoever stirs gets a small puff of steam beside the place where he stands, whether or
        // not there is a chimney.
        if (work == Stir)
            animations.Worker.AddChild(Smoke(place.XY() + new Vector2(-0.3f, 0.2f), size: 0.4f));
        // The pot stands just where the worker does, and ChangeState shows one or the other. It
        // must be set before the node below takes up ArtParts.
        if (animations is SugarFactoryAnimations or DrinkFactoryController)
            animations.ArtParts = [Pot(place)];

        // The marker anchor is required: the indexer throws without it, while worker and chimney
        // may be missing. A marker at height 2 puts the snores at 1.44.
        animations.SleepParticle = Snores(anchors["marker"] with { X = 0.4f, Y = anchors["marker"].Y * 0.72f });
        animations.SleepParticle.Node.Active = false;
        return new Node("Factory animation", [animations.Worker, animations.SleepParticle.Node, .. animations.ArtParts]).With(animations);
    }

    /// <summary>
    /// The pairing goes by the factory's name, which the controller's name need not resemble. An
    /// unlisted name gets the feed mill's component and the farmhand.
    /// </summary>
    private static (FactoryWorkerAnimations Animations, string Work) TradeOf(string factory) => factory switch
    {
        "Bakery" => (new BakeryAnimationController(), Knead),
        "Dairy" => (new DairyAnimationController(), Stir),
        "Sugar House" => (new SugarFactoryAnimations(), Stir),
        "Snack Factory" => (new SnackFactoryController(), Knead),
        "Weaving Mill" => (new TextileFactoryAnimationController(), Stir),
        "Juice Bar" => (new JuiceFactoryAnimationController(), Stir),
        "Tailor" => (new TailorShopBuildingController(), Knead),
        "Bistro" => (new FastFoodAnimationController(), Knead),
        "Oil Press" => (new RubberFactoryAnimationController(), Stir),
        "Cannery" => (new DrinkFactoryController(), Stir),
        "Ice Cream Parlour" => (new CandyFactoryAnimationController(), Stir),
        "Patisserie" => (new PastryFactoryAnimationController(), Knead),
        "Soap Works" => (new PlasticFactoryAnimationController(), Stir),
        "Toy Workshop" or "Processing Factory" => (new FurnitureFactoryAnimationController(), Hammer),
        _ => (new FeedMillAnimations(), "Farmhand/Lift"),
    };

    private static Node Pot(Vector3 place) =>
        new Node("Pot") { LocalPosition = place }.With(new SpriteRenderer { Sprite = Sprites.Get("Workers/Pot") });

    private static Node InAir(string name, Vector2 place) => new(name) { LocalPosition = place.WithZ(AirDepth) };

    /// <summary>
    /// Size scales the speed and the size of the puffs but not their rate or lifetime: at 0.4 they
    /// start 0.16 to 0.22 large, and as many rise.
    /// </summary>
    private static Node Smoke(Vector2 mouth, float size) => InAir("Smoke", mouth).With(new ParticleEffect
    {
        Style = new ParticleStyle
        {
            Sprites = [Sprites.Get("Workers/Puff")],
            Colors = [Color.White.WithAlpha(0.85f)],
            Rate = 2.2f,
            Loops = true,
            Lifetime = (2, 2.6f),
            Direction = (72, 92),
            Speed = (0.5f * size, 0.65f * size),
            Size = (0.4f * size, 0.55f * size),
            Growth = 2.6f,
            Spin = (-20, 20),
            FadeIn = 0.1f,
            FadeOut = 0.6f,
        },
    });

    /// <summary>
    /// Returns the effect and not its node, because the component has to play and stop it.
    /// </summary>
    private static ParticleEffect Snores(Vector2 roof) =>
        InAir("Snores", roof).Add(new ParticleEffect
        {
            Style = new ParticleStyle
            {
                Sprites = [Sprites.Get("Workers/Snore")],
                Rate = 0.9f,
                Loops = true,
                Lifetime = 3,
                Direction = (58, 68),
                Speed = 0.5f,
                Size = 0.36f,
                Growth = 2.2f,
                Rotation = (-12, 12),
                FadeIn = 0.15f,
            },
        });
}
