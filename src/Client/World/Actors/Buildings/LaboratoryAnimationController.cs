/*
 * Switches a laboratory's bubbles on while the building has at least one buff. Create makes the
 * bubbles an inactive first child, and BuffsUpdate sets that child from the laboratory's buff
 * count. Listening waits for the callback given to RegisterManager; after that, enabling
 * subscribes and disabling unsubscribes.
 */
namespace Hollowmere.Client.World.Actors.Buildings;

/// <summary>Shows its first child, the bubbling of the flasks, while a laboratory buff runs.</summary>
internal sealed class LaboratoryAnimationController : BuildingAnimationHandler
{
    private GameMessenger? _messenger;
    private bool _hasStarted;

    /// <param name="mouth">Where the bubbles rise from.</param>
    public static Node Create(Vector2 mouth)
    {
        var bubbles = new Node("Bubbles") { Active = false, LocalPosition = mouth.WithZ(-0.05f) }.With(new ParticleEffect
        {
            Style = new ParticleStyle
            {
                Sprites = [Sprites.Get("Scenery/Bubble")],
                Colors = [Color.Hex(0x9FF060), Color.Hex(0xFF93B4), Color.Hex(0xC8A8FF)],
                Rate = 4,
                Loops = true,
                Lifetime = (1.8f, 2.8f),
                Direction = (65, 115),
                Speed = (0.5f, 0.8f),
                Size = (0.4f, 0.8f),
                Growth = 1.6f,
            },
        });
        return new Node("Laboratory animation", bubbles).With(new LaboratoryAnimationController());
    }

    public void BuffsUpdate()
    {
        // BuffsUpdate finds the bubbles by index, so they must stay child 0. With no laboratory in
        // the city, they keep their present state.
        if (GameRoot.Instance.API.Utils.CityFindBuildingByType<LaboratoryBuilding>(BuildingType.Laboratory) is { } laboratory)
            Node.Children[0].SetActive(laboratory.Buffs.Count > 0);
    }

    protected override void OnStart() => MainSceneManager.Instance.RegisterManager(() =>
    {
        _hasStarted = true;
        // If the callback comes while this is disabled, only the flag is set and the next OnEnable
        // subscribes. Listening here as well would add the handlers twice.
        if (IsRunning)
            Listen();
    });

    protected override void OnEnable()
    {
        if (_hasStarted)
            Listen();
    }

    protected override void OnDisable()
    {
        _messenger?.LaboratoryBuffAdded -= OnBuffsChanged;
        _messenger?.LaboratoryBuffRemoved -= OnBuffsChanged;
    }

    private void Listen()
    {
        _messenger = EventMessenger.Instance.GameEvents;
        _messenger.LaboratoryBuffAdded += OnBuffsChanged;
        _messenger.LaboratoryBuffRemoved += OnBuffsChanged;
        // Catches up with buffs that came or went while nothing was subscribed.
        BuffsUpdate();
    }

    private void OnBuffsChanged(City city, LaboratoryBuffArgs args) => BuffsUpdate();
}
