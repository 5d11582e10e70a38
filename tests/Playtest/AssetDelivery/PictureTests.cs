/*
 * Checks how sprites and rendered objects reach the things that show them, and when they are let
 * go again. xUnit builds a new instance for each test, so each has its own running town in _game,
 * which Dispose ends. Work that finishes later is driven by calling Step on that game before the
 * result is read. Where pictures are replaced or put away, the tests look at both ends: what the
 * image holds, and whether the old texture or object was given up.
 */
namespace Hollowmere.Playtests.AssetDelivery;

public sealed class PictureTests : IDisposable
{
    private readonly Playtest _game = Playtest.Start(Towns.AfterTutorial);

    private static Sprite Wheat => Sprites.Get("Products/Wheat");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Resources_come_from_the_presets_or_the_cache_but_not_from_both()
    {
        // The preset puts a white sprite under the path of the real wheat sprite, so each answer
        // shows which of the two sources it came from.
        var resources = new ResourceManager { Presets = new() { ["Products/Wheat"] = Sprite.White } };
        var answers = new List<Sprite?>();
        resources._LoadAssetAsync<Sprite>("[B]Products/Wheat", answers.Add);
        new SpriteInfo(Sprite.White) { SpritePath = "Products/Wheat" }.GetSprite(answers.Add);
        resources._LoadAssetAsync<Sprite>("Products/Wheat", answers.Add);
        _game.Step();

        // Three requests lead to two answers, the preset before the atlas sprite; a missing
        // callback fails here just as an extra one does.
        Assert.Equal([Sprite.White, Wheat], answers);
        Assert.Same(Sprite.White, resources._LoadAsset<Sprite>("Products/Wheat"));
        Assert.Same(Wheat, resources._LoadAsset<Sprite>("Products/Wheat", useCache: true));
        // Written with '#', the path passes the preset by. The name is case-sensitive there, and a
        // miss gives null instead of an exception.
        Assert.Same(Wheat, resources._LoadAsset<Sprite>("Products#Wheat"));
        Assert.Null(resources._LoadAsset<Sprite>("Products#wheat"));
        Assert.Same(Wheat, new CachedResource<Sprite> { Prefix = "Products/" }.Get(new ArtAssetLink { Path = "Wheat" }));
    }

    [Fact]
    public void The_shared_renderer_frames_an_object_and_destroys_it_for_the_next_picture()
    {
        var barn = new Node("Barn").Add(new SpriteRenderer { Sprite = Sprites.Get("Buildings/Barn") });
        var texture = PrefabRenderer.Instance.Renderer(barn.Node);
        // The camera is found by the texture it draws into; Single also proves that no second
        // camera shares that target.
        var view = Camera.All.Single(camera => camera.Target == texture).ViewRect;

        Assert.True(Vector2.Distance(view.Center, barn.Bounds.Center) < 0.01f);
        // The longer side sets the height of the view: an object 3 wide and 2 high gets a view 3
        // high.
        Assert.Equal(MathF.Max(barn.Bounds.Width, barn.Bounds.Height), view.Height, tolerance: 0.01f);
        Assert.False(Camera.Main!.ViewRect.Overlaps(view));

        Assert.NotNull(Harness.Screenshots.Take());

        var image = new RawImage().Sized(1, 1);
        image.UpdateSprite(new SpriteInfo(Wheat) { SpriteSize = new Vector2(30, 40) }, applyRect: true);
        _game.Step();

        // The next picture destroys the barn, while the image still holds the texture that the
        // barn was drawn into.
        Assert.Equal((true, texture, new Vector2(30, 40)), (barn.IsDestroyed, image.Texture, image.UiNode.Size));
    }

    [Fact]
    public void A_renderer_takes_an_alternative_of_a_group_if_there_is_one()
    {
        var renderer = new Node("Tile").Add<SpriteRenderer>();

        // One sprite leaves no alternative, so Wheat is taken, and the negative X scale becomes
        // FlipX.
        var mirrored = new SpriteCollection.SpriteGroup("", [Wheat]) { Scale = new Vector2(-1, 1) };
        renderer.UpdateSprite(mirrored, tryOther: true, applyFlip: true);
        Assert.Equal((Wheat, true), (renderer.Sprite, renderer.FlipX));

        // With applyFlip off, the flip from the call before stays as it is.
        renderer.UpdateSprite(new SpriteCollection.SpriteGroup("", [Wheat, Sprite.White]), tryOther: true, applyFlip: false);
        Assert.Equal((Sprite.White, true), (renderer.Sprite, renderer.FlipX));
    }

    [Fact]
    public void Help_pages_that_are_put_away_free_the_pages_of_their_pictures_that_nothing_else_draws()
    {
        // The flags stand in the place of the device copies and record whether unloading disposed
        // them.
        var (alone, shared) = (new Texture(4, 4), new Texture(4, 4));
        var (freed, kept) = (new Flag(), new Flag());
        (alone.DeviceCopy, shared.DeviceCopy) = (freed, kept);
        var help = Popups.Samples.Help().Content!;
        var other = Kit.Icon();
        other.Sprite = new Sprite(shared);
        UIRoot.Instance.Root.Holding(help, other);
        (help.Images[0].Sprite, help.Images[1].Sprite) = (new Sprite(alone), new Sprite(shared));

        help.Unload();

        Assert.Equal((true, false), (freed.IsSet, kept.IsSet));
        Assert.All(help.Images, image => Assert.Null(image.Sprite));
    }

    [Fact]
    public void A_loader_fills_its_images_while_it_is_enabled()
    {
        var image = new GradientPro { Color2 = Color.Black, IsTwoSide = true }.Sized(10, 10);
        var loader = Node.Spawn("Loader").Add(new GraphicLoader { Graphics = new() { [image] = new("Products", "Wheat") } });
        image.Node.SetParent(loader.Node);
        Assert.Same(Wheat, image.Sprite);

        loader.Enabled = false;

        Assert.Null(image.Sprite);
        // Every fourth stop means indexes 0, 4 and 8: white at both ends and black between them,
        // still there after the sprite has gone.
        Assert.Equal([Color.White, Color.Black, Color.White], image.Gradient!.Stops.Where((_, index) => index % 4 == 0));
    }

    private sealed class Flag : IDisposable
    {
        public bool IsSet { get; private set; }

        public void Dispose() => IsSet = true;
    }
}
