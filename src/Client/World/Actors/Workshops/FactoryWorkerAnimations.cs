namespace Hollowmere.Client.World.Actors.Workshops;

/// <summary>A factory whose worker shows while it works.</summary>
internal abstract class FactoryWorkerAnimations : FactoryBaseAnimations
{
    [Wired] public Node Worker { get; set; }

    /// <summary>What stands in the worker's place while the factory rests.</summary>
    public Node[] ArtParts { get; set; } = [];

    protected override void ChangeState(bool isWorking)
    {
        Worker.SetActive(isWorking);
        foreach (var part in ArtParts)
            part.SetActive(!isWorking);
    }
}

internal sealed class BakeryAnimationController : FactoryWorkerAnimations;

internal sealed class CandyFactoryAnimationController : FactoryWorkerAnimations;

internal sealed class DairyAnimationController : FactoryWorkerAnimations;

internal sealed class DrinkFactoryController : FactoryWorkerAnimations;

internal sealed class FastFoodAnimationController : FactoryWorkerAnimations;

internal sealed class FeedMillAnimations : FactoryWorkerAnimations;

internal sealed class FurnitureFactoryAnimationController : FactoryWorkerAnimations;

internal sealed class JuiceFactoryAnimationController : FactoryWorkerAnimations;

internal sealed class PastryFactoryAnimationController : FactoryWorkerAnimations;

internal sealed class PlasticFactoryAnimationController : FactoryWorkerAnimations;

internal sealed class RubberFactoryAnimationController : FactoryWorkerAnimations;

internal sealed class SnackFactoryController : FactoryWorkerAnimations;

internal sealed class SugarFactoryAnimations : FactoryWorkerAnimations;

internal sealed class TailorShopBuildingController : FactoryWorkerAnimations;

internal sealed class TextileFactoryAnimationController : FactoryWorkerAnimations;
