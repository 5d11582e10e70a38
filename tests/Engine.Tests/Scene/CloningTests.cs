/*
 * Checks what a clone takes over from its template: references to nodes in the cloned tree must
 * lead to the clone's nodes, while those to things outside are shared. Stall holds one reference
 * of each kind, such as an array, a tuple, a dictionary key or a delegate, all set up in its
 * Template method. The constructor registers this assembly's templates, which must happen before
 * Templates.Get can find "Stall".
 */
using System.Text;

namespace Kelvane.Engine.Tests;

public sealed class CloningTests : EngineTest
{
    public CloningTests() => Templates.Register(typeof(CloningTests).Assembly);

    [Fact]
    public void References_into_the_tree_follow_the_clone_and_the_rest_is_shared()
    {
        var original = Templates.Get<Stall>("Stall");

        var stall = original.Clone();

        var shelf = stall.Node.Find("Shelf")!;
        Assert.Equal("Stall(Clone)", stall.Node.Name);
        // The shelf is reached through a property, an array, a record in a list, a tuple and a
        // dictionary key, and each must give the clone's own shelf.
        Assert.All([stall.Shelf, stall.Row[0], stall.Slots[0].Node, stall.Pair.Node, stall.Prices.Keys.Single()],
            node => Assert.Same(shelf, node));
        Assert.Equal(3, stall.Prices[shelf]);
        // The node outside the tree, the sprite and the address are shared, while the
        // StringBuilder is not, so writing to one stall's notes leaves the other's alone.
        Assert.Same(original.Other, stall.Other);
        Assert.Same(original.Sign, stall.Sign);
        Assert.Same(original.Home, stall.Home);
        Assert.NotSame(original.Notes, stall.Notes);
        // OnCreate already sees the clone's shelf, so references are redirected before it runs.
        // The template itself was never created in that sense.
        Assert.True(stall.ShelfAtCreation == shelf && original.ShelfAtCreation is null);
    }

    [Fact]
    public void Methods_lambdas_and_signals_act_on_the_clone()
    {
        var original = Templates.Get<Stall>("Stall");
        var (first, second) = (original.Clone(), original.Clone());

        first.OnClick!();
        first.Rung.Raise();

        // 1 from the method, 10 from the lambda and 100 from the signal's handler. Each must
        // change the first clone, not its sibling or the template.
        Assert.Equal((111, 0, 0), (first.Sold, second.Sold, original.Sold));
    }

    [Fact]
    public void A_living_component_passes_on_its_settings_but_not_its_history()
    {
        var first = Templates.Get<Stall>("Stall").Clone();
        first.Rung.Raise();

        // The source has sold 100 by now, but its clone starts at 0. The clone becomes a child of
        // the source.
        var second = first.Clone(first.Node);

        Assert.Same(second.Node.Find("Shelf"), second.Shelf);
        Assert.Equal(0, second.Sold);
        Assert.Same(first.Node, second.Node.Parent);
    }

    [Fact]
    public void Unset_wiring_is_listed_with_its_place()
    {
        // The node is inactive and the array has an element that is null: both must still be
        // reported. Other is also unset but is declared nullable, so it is not listed.
        var unwired = new Node("Root", new Node("Bare") { Active = false }.With(new Stall { Row = [null!] }));

        Assert.Equal(["Root/Bare: Stall.Row", "Root/Bare: Stall.Shelf"], Wiring.FindUnset(unwired).Order());
        Assert.Empty(Wiring.FindUnset(Templates.Get("Stall")));
    }

    private sealed record Slot(Node Node);

    private sealed class Stall : Component
    {
        [Wired] public Node Shelf { get; private set; }

        [Wired] public Node[] Row { get; set; }

        [Wired] public Node? Other { get; private set; }

        public List<Slot> Slots { get; } = [];

        public (int Index, Node Node) Pair { get; private set; }

        public Dictionary<Node, int> Prices { get; } = [];

        public Sprite Sign { get; private set; } = Sprite.White;

        public Uri? Home { get; private set; }

        public StringBuilder Notes { get; } = new();

        public Action? OnClick { get; private set; }

        public Signal Rung { get; } = new();

        public int Sold { get; private set; }

        /// <summary>
        /// Keeps what Shelf was when OnCreate ran, which shows the order of wiring and creation.
        /// </summary>
        public Node? ShelfAtCreation { get; private set; }

        protected override void OnCreate() => ShelfAtCreation = Shelf;

        [Template("Stall")]
        private static Stall Template()
        {
            var shelf = new Node("Shelf");
            var stall = new Node("Stall", shelf).Add(new Stall
            {
                Shelf = shelf,
                Row = [shelf],
                Other = new Node("Elsewhere"),
                Slots = { new Slot(shelf) },
                Pair = (1, shelf),
                Prices = { [shelf] = 3 },
                Sign = new Sprite(Texture.White),
                Home = new Uri("http://localhost"),
            });
            // The delegates need the finished stall, so they are added after it. OnClick then
            // holds two calls, one bound to the stall as a method and one through a captured
            // variable.
            stall.OnClick = stall.SellOne;
            stall.OnClick += () => stall.Sold += 10;
            // Captures the shelf and finds the stall through its parents, so the count reaches the
            // clone only if the captured node was replaced as well.
            stall.Rung.Add(() => shelf.GetInParent<Stall>()!.Sold += 100);
            return stall;
        }

        private void SellOne() => Sold++;
    }
}
