/*
 * Checks the figures that speak in popups: their clips, their loading by level, their speeches and
 * the movies. The tests start a town past the tutorial, show contents through PopupManager or call
 * CharactersManager directly, and let the game run until the figures have arrived. Loading takes
 * time, so several tests turn on what happens when a popup changes or closes before its figure or
 * scene is done.
 */
namespace Hollowmere.Playtests.Popups;

public sealed class CharacterTests
{
    private static PopupManager Popups => PopupManager.Instance;

    private static CharactersManager Characters => CharactersManager.Instance;

    [Fact]
    public void The_pooled_guide_plays_each_of_her_clips_once_in_a_round()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        ActionErrorsHandler.Instance.ShowPopulationRequirement(Samples.LargestPopulation);
        var figure = game.WaitFor<Character>().Skeleton;
        List<string> played = [];
        figure.Completed.Add(entry => played.Add(entry.Name));

        game.WaitUntil(() => played.Count == figure.Clips.Count, seconds: 40);

        // Both lists are sorted, so the order of play is free. As the counts are equal, a clip
        // played twice would mean another left out, and the lists would differ.
        Assert.Equal(figure.Clips.Select(clip => clip.Name).Order(), played.Order());
    }

    [Fact]
    public void A_talking_figure_keeps_to_its_talking_clips()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var figure = CharacterFigures.Create("Driver").Also(new ManTalking());
        UIRoot.Instance.Root.Holding(figure);

        // Looks at the current clip eight times, a second apart, and keeps the distinct ones. More
        // than two are needed, so a figure stuck on one or two clips fails.
        var played = Enumerable.Range(0, 8).Select(_ => game.Wait(1).WaitFor<ManTalking>().Node.Require<ClipPlayer>().Current!)
            .ToHashSet();

        Assert.True(played.Count > 2);
        Assert.All(played, entry => Assert.Matches("talk|present|advise|cheer", entry.Name));
    }

    [Fact]
    public void A_content_that_was_shown_before_cannot_accept_the_next_speech()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        List<object?> results = [];
        var first = Speak(Samples.FullPlane());
        game.Tap("SendPlane_Send").WaitUntilGone<CharacterPopup>();

        Speak(Samples.FullPlane());
        // The first speech has already given its result. Continuing it now must neither add a
        // second result nor close the popup, which by this time belongs to the next speech.
        first.Continue();

        Assert.Equal([TradeExchangeContent.SEND_PLANE_RESULT], results);
        Assert.True(Popups.IsShownAny());

        TradeExchangeContent Speak(TradeExchangeContent speech)
        {
            var content = new CharacterPopupContent { CharacterName = "Driver", Content = speech };
            // Both speeches push into the same list, so an answer from either would show in it.
            content.Push(results.Add);
            Popups.Show("CharacterPopup", content);
            return speech;
        }
    }

    [Fact]
    public void The_warning_about_a_short_load_replaces_all_of_the_last_praise()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var speech = Samples.FullPlane();

        speech.SetAsWarning(new Dictionary<int, RewardBase[]> { [1] = [new CoinsReward(70)] }, null);

        // The whole list of visible texts is compared, so any line of praise left over would make
        // it too long.
        Assert.Equal(
            ["The truck isn't full", "Only full racks earn their reward. Send it anyway?", "70", "Not yet", "Send"],
            game.VisibleTexts(speech));
    }

    [Fact]
    public void A_character_who_arrives_after_the_popup_has_moved_on_is_dropped()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        Assert.False(Characters.IsLoaded("Scientist"));

        Popups.Show("CharacterPopup", new CharacterPopupContent { CharacterName = "Scientist" });
        // Asked for while the Scientist is still loading. The wait below lasts until both are
        // loaded, so the late figure has had its chance to appear before the check.
        Popups.Show("CharacterPopup", new CharacterPopupContent { CharacterName = "Magician" }, singleMode: true);
        game.WaitUntil(() => Characters.IsLoaded("Scientist") && Characters.IsLoaded("Magician")).Step(2);

        Assert.Equal(["Magician"], Playtest.All<Character>().Select(character => character.Skeleton.Node.Name));
    }

    [Fact]
    public void A_character_is_at_hand_from_a_level_before_the_first_to_the_last()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).ExpectError("Can not load character Nobody");

        // The levels are tried in this order in one game, so the last false shows that a character
        // loaded earlier is let go again: absent at 6, there at 7 and 20, gone at 21.
        Assert.Equal([false, true, true, false], new[] { 6, 7, 20, 21 }.Select(IsMagicianLoadedAt));
        Characters.GetCharacter("Nobody", Assert.Null);

        bool IsMagicianLoadedAt(int level)
        {
            Characters.PreloadCharactersForLevel(level);
            game.Wait(0.3f);
            return Characters.IsLoaded("Magician");
        }
    }

    [Fact]
    public void A_movie_hides_the_traffic_and_leaves_no_scene_behind_when_cut_short()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var agent = game.WaitFor<AIAgent>(seconds: 30);

        var popup = Popups.Show("Movie", Samples.Movie("Harvest"))!;
        Assert.False(agent.Node.Active);
        popup.Hide();
        game.WaitUntilGone<MoviePopup>();
        Assert.True(agent.Node.Active);
        game.Wait(1);
        Assert.Empty(Films());

        Popups.Show("Movie", Samples.Movie("Harvest"));
        game.Wait(1);
        Assert.Single(Films());

        // Searched afresh at each call, under the node of the first popup. The check after the
        // second showing therefore relies on Show using that same popup again.
        IEnumerable<Node> Films() => popup.Node.Tree().Where(node => node.Name.StartsWith("Scene of the movie"));
    }
}
