namespace Hollowmere.Client.World.Actors.Copters;

/// <summary>The view of the drone's pad. It flies the deliveries that are sent from its building.</summary>
internal sealed class HelicopterStation : BuildingController
{
    [Wired] public Helicopter Helicopter { get; private set; }

    public void Populate(IReadOnlyDictionary<string, Vector2> anchors)
    {
        Helicopter = Helicopter.Create(anchors["landing"]);
        AnimationsRoot!.AddChild(Helicopter.Node);
        AnimationsRoot.AddChild(SignalsHelicopterMan.Create(anchors["signaller"], anchors["landing"]));
    }

    protected override void OnStart() => EventMessenger.Instance.CopterStarted.Add(OnCopterStarted);

    private void OnCopterStarted(CopterEventArgs args)
    {
        if (args.Sender != Origin || args.Customer is not { } customer || !Helicopter.IsRunning)
            return;

        // Twice the footprint up the screen is just above the roof.
        Helicopter.Delivery(customer.Point.Get3DPosition(2 * new Vector2(customer.Prop.Width, customer.Prop.Height)).XY());
    }
}
