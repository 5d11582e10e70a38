namespace Hollowmere.Client.World.Actors.Buildings;

/// <summary>Says what lives and moves on each kind of building. It is asked once for each template.</summary>
internal static class BuildingActors
{
    /// <summary>The component of a building's view, for the kinds that have one of their own.</summary>
    public static BuildingController CreateView(BuildingBaseProp prop) => prop switch
    {
        { Name: BuildingNames.Copter } => new HelicopterStation(),
        { Type: BuildingType.AnimalDive } => new AnimalDiveBuildingController(),
        _ => new BuildingController(),
    };

    /// <summary>Adds figures and effects under the view's <see cref="BuildingController.AnimationsRoot"/>.</summary>
    /// <param name="anchors">The named places of the building's picture, such as "chimney" and "worker", in the view's space.</param>
    public static void Populate(BuildingController view, BuildingBaseProp prop, IReadOnlyDictionary<string, Vector2> anchors)
    {
        if (prop.Type == BuildingType.Laboratory)
            view.AnimationsRoot?.AddChild(LaboratoryAnimationController.Create(anchors["chimney"]));
        if (prop.Name == BuildingNames.Barn)
        {
            view.AnimationsRoot?.AddChild(StorageLoaderAnimation.Create(anchors["worker"]));
            view.AnimationsRoot?.AddChild(Idler(BuildingFigures.OnPlot(250, 200)));
        }

        if (prop.Name == BuildingNames.Silos)
            view.AnimationsRoot?.AddChild(GrainRaker(BuildingFigures.OnPlot(190, 150, cells: 2)));
        if (view is HelicopterStation station)
            station.Populate(anchors);
        if (prop.Type == BuildingType.Factory)
            view.AnimationsRoot?.AddChild(FactoryTemplates.Create(view, prop, anchors));
        if (prop.Name == BuildingNames.TownHall)
            view.AnimationsRoot?.AddChild(MayorAnimation.Create(view));
        if (prop.Type == BuildingType.Airport)
            view.AnimationsRoot?.AddChild(TradeExchangeAnimationController.Create(view, anchors));
        if (view is AnimalDiveBuildingController farm)
            FarmTemplates.Populate(farm, prop, anchors);
        if (prop.Type == BuildingType.Port)
            view.AnimationsRoot?.AddChild(TownShip.Create(anchors["berth"]));
        if (anchors.ContainsKey(WindmillSails.Hub))
            view.AnimationsRoot?.AddChild(WindmillSails.Create(Sprites.Get($"{prop.AssetLink.Path}/Sails"), anchors));
        if (anchors.TryGetValue("vane", out var vane))
            view.AnimationsRoot?.AddChild(WindVaneController.Create(Sprites.Get($"{prop.AssetLink.Path}/Vane"), vane));
        if (anchors.TryGetValue("lamp", out var lamp))
            view.AnimationsRoot?.AddChild(Rotate.Create(Sprites.Get($"{prop.AssetLink.Path}/Lamp"), lamp));
    }

    /// <summary>A farmhand at a loose end, who stands about, stretches, looks around, scratches his head and wipes his brow as it takes him.</summary>
    private static Node Idler(Vector3 place)
    {
        var rig = new RigBuilder()
            .Work("idle", "Farmhand/Idle", times: 2)
            .Work("idle2", "Farmhand/Stretch")
            .Work("idle3", "Farmhand/LookAround")
            .Work("idle4", "Farmhand/Scratch", times: 2)
            .Work("idle5", "Farmhand/Rest", times: 2)
            .Build();
        var figure = BuildingFigures.Create("Idler", rig, place);
        return figure.Node.Add(new RandomSkeletonAnimationPlayer { SkeletonAnimationFront = figure }).Node;
    }

    /// <summary>Rakes the spilt grain by the silo's sacks twice, and rests, over and over.</summary>
    private static Node GrainRaker(Vector3 place)
    {
        var figure = Farmhand.FrontFigure();
        figure.Node.LocalPosition = place;
        return figure.Node.Add(new SkeletonSimpleSequence
        {
            Skeleton = figure,
            Sequence = [new(Farmhand.WorkClip, 2), new(Farmhand.RestClip, 1)],
            PlayAtStart = true,
            RepeatFromStart = true,
        }).Node;
    }
}
