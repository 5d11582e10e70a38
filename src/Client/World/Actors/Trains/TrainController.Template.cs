/*
 * Builds the node trees of the two kinds of aircraft, which differ in their controller, their
 * sprites and the side on which their carts trail. Create fills the body, shadow and cart fields
 * that ShowHeight and SetWagons use.
 */
namespace Hollowmere.Client.World.Actors.Trains;

partial class TrainController
{
    private const float CartLength = 0.58f;
    private const float ClearOfTail = 1.1f;

    [Template("HomeTrain")]
    private static Node Home() => Create(new HomeTrainController(), "Out", -CartLength);

    [Template("ForeignerTrain")]
    private static Node Foreigner() => Create(new ForeignerTrainController(), "In", CartLength);

    private static Node Create(TrainController train, string heading, float cartOffset)
    {
        var frames = Array.ConvertAll(Frames.Of($"Aircraft/{heading}", 3), Sprites.Get);
        // SetWagons multiplies this by the cart's number, so a home train's carts stand at -0.58,
        // -1.16 and so on along X.
        train._wagonOffset = new Vector2(cartOffset, 0);
        train._body = new Node("Body").Add(new SpriteRenderer { Sprite = frames[0] });
        train._shadow = new Node("Shadow").Add(new SpriteRenderer { Sprite = Sprites.Get($"Aircraft/{heading}Shadow") });
        // The first cart stands clear of the tail.
        train._carts = new Node("Carts") { LocalPosition = Isometric.twoDToIso(cartOffset * ClearOfTail, 0) with { Z = 0 } };
        train._body.Node.Add(new TrainWheelsController { Frames = frames });
        return new Node("Aircraft", train._shadow.Node, train._body.Node, train._carts)
            .With(new IsoBox { Size = new(0.4f, 0.4f, 1) }, train);
    }
}
