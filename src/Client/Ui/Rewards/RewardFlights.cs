namespace Hollowmere.Client.Ui.Rewards;

/// <summary>Makes the HUD's flights for its templates.</summary>
internal static class RewardFlights
{
    private const float FlightSeconds = 0.8f;

    /// <summary>Rewards of a type fly to an icon, looking like it.</summary>
    public static RewardAnimation To(Image target, RewardType type)
    {
        var flight = Tuned(new RewardAnimation { RewardType = type, TargetTransform = target.UiNode, MustAnimateTarget = true });
        flight.ElementPrefab = RewardAnimationElement.Create(target.Sprite, spins: type == RewardType.Xp);
        return flight.Named($"{type}Flight");
    }

    /// <summary>The mine's products have no counter: they fly to where this is put, and fade.</summary>
    public static MineRewardAnimation OfMine()
    {
        var flight = Tuned(new MineRewardAnimation { RewardType = RewardType.Material }).Named("MineFlight").Sized(0, 0);
        flight.TargetTransform = flight.UiNode;
        return flight;
    }

    /// <summary>Gives a flight the standard pace and trail.</summary>
    public static T Tuned<T>(T flight) where T : BaseFlightAnimation
    {
        flight.Delay = 0;
        flight.MoovingTime = FlightSeconds;
        flight.MiddleSize = 1.2f;
        flight.StartSize = 0.9f;
        flight.FlightParticleSystem = Sparkles();
        return flight;
    }

    private static ParticleEffect Sparkles() => new ParticleEffect
    {
        PlayOnEnable = false,
        Style = new()
        {
            Sprites = [Sprites.Get("Ui/Sparkle")],
            Colors = [Color.White, Kit.Gold],
            Rate = 45,
            Loops = true,
            LeavesTrail = true,
            Area = new Vector2(36),
            Lifetime = (0.3f, 0.55f),
            Speed = (10, 50),
            Size = (22, 42),
            Growth = 0.3f,
            Spin = (-120, 120),
        },
    }.Also(new ParticleImage()).Named("Trail");
}
