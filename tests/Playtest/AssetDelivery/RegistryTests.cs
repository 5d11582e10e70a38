/*
 * Compares the configuration with the records and pictures the game has loaded, and checks what
 * happens when one of them is missing. The atlas tests share a pattern: ask for a sprite or atlas,
 * step the game so that loading or unloading can finish, then look at the same texture object
 * again. Static state such as Preferences and AtlasUtility is used through a running game, so the
 * game has to be started first. The last two tests need no town, as they call the asset types
 * directly.
 */
namespace Hollowmere.Playtests.AssetDelivery;

public sealed class RegistryTests
{
    [Fact]
    public void Everything_in_the_configuration_has_its_art()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (config, data) = (game.Config, game.Root.Data);
        var tools = data.Get<ToolDataManager>();
        var contracts = data.Get<ContractDataManager>().ContractAssets;

        Assert.All(config.Products.Values, product => Assert.NotNull(product.GetSprite().Texture.Drawable));
        Assert.All(config.Buildings.Keys, id => Assert.NotNull(data.Get<BuildingsDataManager>().BuildingById[id].TemplatePrefab));
        // Both sides are sorted, so order doesn't matter, but a missing asset and a surplus one
        // both fail.
        Assert.Equal(config.ExpansionObjects.Keys.Order(), data.Get<ExpansionDataManager>().ExpansionAssets.Keys.Order());
        Assert.All(config.Contract2Building, pair =>
        {
            // Assets are looked up by building first and contract second, the reverse of the pair
            // in the configuration. A missing id throws here.
            var asset = contracts[pair.Value.Id][pair.Key.Id];
            Assert.Same(pair.Key.GetContractProduct()!.GetSprite(), asset.Sprite);
            // Holds both ways: a Dive building needs a FieldContractAsset, and no other building
            // may have one.
            Assert.Equal(pair.Value.Type == BuildingType.Dive, asset is FieldContractAsset);
        });
        Assert.All(config.Achievements.Keys.Select(type => data.Get<AchievementsDataManager>().AchievementAsset[type]), asset =>
        {
            Assert.NotEmpty(asset.NameKey.GetLocalizedString());
            Assert.Contains("{0}", asset.Description.GetLocalizedString());
        });
        Assert.All(["Sickle", "Roads/0", "Roads/1", "Roads/4", "Ground/2", "Schemes/SuperHarvest", "Products/IronIngot"], id =>
            Assert.True(tools.TryGetToolAsset(id, out var tool) && tool.Sprite is not null));
    }

    [Fact]
    public void Broken_records_end_in_an_error_and_not_in_a_wait()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).ExpectError("not found").ExpectError("The given key");
        var data = new Data();
        var products = data.Get<ProductDataManager>();
        // True for each product but Wheat, which is thereby treated as not found although its
        // record exists.
        products.OnAssetLoadedOverride = asset => asset is ProductAsset { Name: not "Wheat" };

        data.InitializeModel();
        // The data must become ready despite the missing record; otherwise this wait would run
        // out. The failure shows when the view is built from it.
        game.WaitUntil(() => data.IsDataReady);
        data.InitializeView();

        Assert.Contains(game.Platform.Errors, error => error.Message == $"Product asset with id [{game.Product("Wheat").Id}] not found.");
        Assert.False(data.IsViewReady);
        Assert.NotNull(data.Error);
    }

    [Fact]
    public void Atlases_that_were_unloaded_come_back_in_the_quality_that_is_set_then()
    {
        // Set before the launch, so that the first load already uses it. With 1 the drawable is as
        // wide as the page, with -1 half as wide: 1024 for a page of 2048.
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { BeforeLaunch = () => Preferences.SetInt("HdSdGraphicType", 1) });
        var page = Sprites.Get("Products/Wheat").Texture;
        Assert.Equal(page.Width, page.Drawable!.Width);

        AtlasUtility.UnloadAll();
        game.Step(2);
        Preferences.SetInt("HdSdGraphicType", -1);
        // The result isn't needed; the lookup is what asks for the unloaded atlas again, now under
        // the new preference. The page object from before receives the new drawable.
        Sprites.Get("Products/Wheat");
        game.Step(5);

        Assert.Equal(page.Width / 2, page.Drawable!.Width);
    }

    [Fact]
    public void An_atlas_that_went_with_the_bundles_it_came_from_is_loaded_anew_when_its_sprites_are_drawn_again()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var page = Sprites.Get("Products/Wheat").Texture;

        // As a bundle manager that is replaced before it has finished starting does.
        ApplicationContext.Instance.BundleManager.UnloadAll();
        game.Step(2);
        Sprites.Get("Products/Wheat");
        game.Step(5);

        Assert.NotNull(page.Drawable);
    }

    [Fact]
    public void An_atlas_that_cannot_be_loaded_is_answered_with_null_and_why_and_is_loaded_anew_when_asked_again()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var answers = new List<(SpriteAtlas?, string)>();

        // The second round shows that a failure isn't remembered as a load in progress, which
        // would leave the callback without an answer.
        for (var request = 0; request < 2; request++)
        {
            AtlasUtility.LoadAtlas("Nowhere", (atlas, error) => answers.Add((atlas, error)), afterReload: false);
            game.Step(2);
        }

        // The asset path is in lower case although the atlas was asked for as "Nowhere".
        var why = "No bundle contains the specified asset \"assets/gameresources/atlases/bundled/nowhere.spriteatlas\"";
        Assert.Equal([(null, why), (null, why)], answers);
    }

    [Fact]
    public void A_second_load_of_an_atlas_that_is_there_answers_with_the_one_that_stays_and_ends_the_loading()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        Sprites.Get("Products/Wheat");
        game.Step(2);
        var answers = new List<(SpriteAtlas?, string)>();

        // The atlas is already there from the lookup above, so this is the second load.
        AtlasUtility.LoadAtlas("Icons", (atlas, error) => answers.Add((atlas, error)), afterReload: false);
        game.Step(2);
        // Run after the answer, so that a load still counted as open would show up in the log that
        // is searched below.
        AtlasUtility.CheckAfterReloading();

        var (kept, error) = Assert.Single(answers);
        Assert.Equal(("Icons", ""), (kept?.Name, error));
        Assert.DoesNotContain(game.Platform.Logged, entry => entry.Message.Contains("after reload", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_of_building_ids_holds_each_once()
    {
        var ids = default(BuildingAsset.BuildingId);
        Assert.Equal((true, 17), (ids.IsEmpty, ids.GetHashCode()));

        // The list is a value type, but the lambdas capture the variable itself, so their changes
        // stay. Adding gives 4, 1, 6; removing 9 does nothing, and 4 and 6 go, which leaves 1.
        Array.ForEach([4, 1, 4, 6], id => ids.Add(id));
        Array.ForEach([9, 4, 6], id => ids.Remove(id));

        Assert.Equal((1, 1, 6748), (ids.Length, ids[0], ids.GetHashCode()));

        // The constructor keeps duplicates, and Remove takes out the first match: 5, 7, 5 becomes
        // 7, 5.
        var listedTwice = new BuildingAsset.BuildingId(5, 7, 5);
        listedTwice.Remove(5);
        Assert.Equal([7, 5], listedTwice);
    }

    [Fact]
    public void A_crest_part_that_does_not_exist_is_reported_and_an_unknown_colour_is_white()
    {
        using var platform = new HeadlessPlatform();
        var crests = new ClansCrestsAsset
        {
            Icons = [new(1, Sprite.White)],
            Shields = [new(2, Sprite.White, Sprite.White)],
            Colors = [new(3, Color.Black, Color.Clear)],
        };

        Assert.Equal((1, 2, null), (crests.GetClanIcon(1)?.Id, crests.GetClanShield(2)?.Id, crests.GetClanBack(1)));
        // Read before any colour is looked up, so the one error belongs to the background.
        Assert.Equal("Clans background with id 1 not found", Assert.Single(platform.Errors).Message);
        // The flag picks the second colour of the entry; the unknown id 4 falls back to white.
        Assert.Equal([Color.Black, Color.Clear, Color.White],
            [crests.GetColorById(3), crests.GetColorById(3, true), crests.GetColorById(4)]);
    }
}
