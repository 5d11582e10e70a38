/*
 * Tests the social features: user cards and their cache, alliances, friendships, market sales,
 * gifts, avatars and leaderboards. Messages from other players are imitated by raising the socket
 * server's receive events, after which the tests read the profile or the boards. Results that come
 * by callback are stored in locals, and the tests wait on those where an answer takes time. What
 * went to the server is checked through Wiretap or, after Rest, in ServerProfile. Photographer
 * supplies the misbehaving web servers for the avatar test.
 */
using Hollowmere.Client.Social.Alliances;
using Hollowmere.Client.Social.Avatars;
using Hollowmere.Client.Social.Leaderboards;
using Hollowmere.Playtests.Net;

namespace Hollowmere.Playtests.Social;

public sealed class SocialManagerTests
{
    private const int Hazel = 1;
    private const int Finn = 2;

    /// <summary>
    /// Both ends of a range belong to it, so 4 and 10 share "4-10". A range of one place is written
    /// as a single number, and a place outside the ranges has no label.
    /// </summary>
    [Theory]
    [InlineData(3, "3")]
    [InlineData(4, "4-10")]
    [InlineData(10, "4-10")]
    [InlineData(11, null)]
    public void A_place_is_labelled_by_the_range_that_holds_it(int place, string? label)
    {
        var tab = new UserPlaceData(EventsLeaderboardTabType.ThreeDays, [new(3, 3), new(4, 10)]);

        Assert.Equal(label, tab.RangeOf(place)?.ToString());
    }

    [Fact]
    public void Cards_come_in_the_order_asked_and_then_from_the_cache()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        string[]? first = null, second = null;

        // Finn is asked for twice and must come back twice, in the positions asked for.
        game.Root.UsersManager.GetUsersInfo([Finn, Hazel, Finn], cards => first = [.. cards.Select(card => card.CityName)]);
        game.WaitUntil(() => first is not null);
        // Nothing waits between this call and the check of its result, so the callback has to run
        // within the call, from the cached card.
        game.Root.UsersManager.GetUsersInfo([Hazel], cards => second = [cards[0].CityName]);

        Assert.Equal(["Zedovi ru Zir", "Duziva Dadoviz", "Zedovi ru Zir"], first!);
        Assert.Equal(["Duziva Dadoviz"], second!);
        // A user whose card has not been fetched gets a name made from the id.
        Assert.Equal("City 77", game.Root.UsersManager.GetUserCityName(77));
    }

    [Fact]
    public void Founding_or_seeking_an_alliance_sends_nothing_and_gets_no_answer()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).FallSilent();
        var alliance = new AllianceData { Name = "Reapers", Type = AllianceType.Open };

        game.Root.Clans.CreateClan(alliance);
        game.Root.Clans.EditClan(alliance);
        // The callback fails the test if it is ever run, so an answer of any kind would be
        // noticed.
        game.Root.Clans.SearchClans(new ClanSearchRequest("Reapers"), _ => Assert.Fail("Nobody answers a search."));

        Assert.True(game.Root.serverAPI.IsAtRest);
        // Gives a late answer time to reach the failing callback before the game is closed.
        game.Wait(1);
    }

    [Fact]
    public void A_card_dropped_from_the_cache_stays_with_the_call_that_had_it_and_is_asked_for_by_the_next()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).FallSilent();
        var users = game.Root.UsersManager;
        string[]? both = null, again = null;
        // Leaves Hazel cached and Finn not. The wiretap is attached only after this has come to
        // rest, so it records just the requests made below.
        users.RemoveFromCache(Finn);
        users.GetUsersInfoImmediately([Hazel], _ => { });
        game.Rest();
        var wire = new Wiretap(game);

        users.GetUsersInfo([Hazel, Finn], cards => both = [.. cards.Select(card => card.CityName)]);
        // Hazel's card is dropped while the first call is still waiting for Finn's, and that call
        // must nevertheless deliver both.
        users.RemoveFromCache(Hazel);
        game.WaitUntil(() => both is not null);
        users.GetUsersInfo([Hazel], cards => again = [cards[0].CityName]);
        game.WaitUntil(() => again is not null);

        Assert.Equal(["Duziva Dadoviz", "Zedovi ru Zir"], both!);
        // The first request asks for Finn alone, as Hazel was cached then; the second asks for
        // Hazel because her card had been dropped.
        Assert.Equal([[Finn], [Hazel]], wire.Batches.SelectMany(batch => batch.OfType<GetUserInfosCommand>()).Select(asked => asked.UserIds));
    }

    [Fact]
    public void An_acceptance_makes_a_friend_only_of_someone_who_was_invited()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var friendship = game.Profile.Friendship;
        var acceptance = new FriendshipCommand
        {
            Type = FriendshipCommandType.AcceptInvite,
            SenderId = Finn,
            DestinationId = game.Profile.Id,
        };
        // Pins the text form of the command: the order of its fields and the type written as a
        // number.
        Assert.Equal($$"""{"Type":2,"SenderId":{{Finn}},"DestinationId":{{game.Profile.Id}}}""", acceptance.Serialize());

        // No invitation to Finn exists yet, so this acceptance must change nothing.
        game.Root.socketServer.FriendshipCommandReceiveEvent.Raise(acceptance);
        Assert.DoesNotContain(Finn, friendship.Friends.Keys);

        friendship.Outcomings[Finn] = new FriendshipOutcomingInvitation();
        game.Root.socketServer.FriendshipCommandReceiveEvent.Raise(acceptance);
        Assert.Contains(Finn, friendship.Friends.Keys);
        // The acceptance also uses up the invitation, so the same one can't stay pending beside
        // the new friend.
        Assert.Empty(friendship.Outcomings);
    }

    /// <summary>
    /// The stall holds 5 at a price of 4. Selling 2 leaves 3 and pays 8; asking for 6, for -1 or at
    /// stall 1, which does not exist, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 3, 8)]
    [InlineData(0, 6, 5, 0)]
    [InlineData(0, -1, 5, 0)]
    [InlineData(1, 2, 5, 0)]
    public void A_sale_is_paid_at_the_own_stalls_price_and_only_for_goods_on_it(int stall, int count, int left, int profit)
    {
        using var game = Playtest.Start(Towns.Level(10));
        var market = game.Profile.GlobalMarket!;
        market.MarketStalls.Clear();
        market.MarketStalls.Add(new GlobalMarketStall { Product = game.Config.Products[9], Count = 5, Price = 4 });

        // The profit named in the command is far from the real sum, which shows that the payment
        // is reckoned from the stall's own price.
        game.Root.socketServer.GlobalMarketCommandReceiveEvent.Raise(new GlobalMarketCommand { MarketStallIndex = stall, Count = count, Profit = 9999 });

        Assert.Equal((left, profit), (market.MarketStalls[0].Count, market.Profit));
    }

    [Fact]
    public void A_gift_is_sent_once_a_day_and_a_stray_gift_id_is_ignored()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        game.Receive(new FriendGiftObtainedEvent { Id = "stray" });

        Assert.True(game.Scene.GiftsManager.SendGift(Hazel).IsOk);
        Assert.False(game.Scene.GiftsManager.SendGift(Hazel).IsOk);
        // A different friend is refused as well, so the limit is one gift a day altogether and not
        // one for each friend.
        Assert.False(game.Scene.GiftsManager.SendGift(Finn).IsOk);
        game.Rest();

        Assert.Equal([Hazel], game.ServerProfile.FriendsReceivedGift);
    }

    [Fact]
    public void Opened_gifts_pay_what_the_server_pays()
    {
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Profile.FriendGifts["g"] = new FriendGift { Id = "g", SenderId = Hazel }));
        var opened = 0;

        game.Scene.GiftsManager.AcceptGift("g", Hazel, () => opened++);
        // The same gift is accepted again before the first acceptance has come to rest, and its
        // callback must still run only once.
        game.Scene.GiftsManager.AcceptGift("g", Hazel, () => opened++);
        game.Rest();

        Assert.Equal(1, opened);
        Assert.DoesNotContain("g", game.ServerProfile.FriendGifts.Keys);
    }

    [Fact]
    public void A_photo_address_that_is_not_on_the_web_gives_the_default_avatar()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        Sprite? picture = null;

        AvatarsManager.LoadPictureByUrl("file:///etc/passwd", sprite => picture = sprite);

        // There is no wait before this check, so an address with the file scheme must be answered
        // within the call itself.
        Assert.Equal("Avatars/1", picture?.Name);
    }

    [Fact]
    public void A_photo_that_never_ends_or_never_comes_gives_the_default_avatar()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // Written by the server's task and read by the test, hence the Interlocked calls around
        // it.
        long sent = 0;
        using var endless = Photographer(async stream =>
        {
            // The header gives no content length, so the picture would end only with the
            // connection, which this answer never closes.
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Type: image/png\r\n\r\n"u8.ToArray());
            var chunk = new byte[64 * 1024];
            while (true)
            {
                await stream.WriteAsync(chunk);
                Interlocked.Add(ref sent, chunk.Length);
            }
        });
        // Accepts the connection but never writes a byte, so only the game giving up can end the
        // wait.
        using var silent = Photographer(_ => Task.Delay(Timeout.Infinite));
        Sprite? fromEndless = null, fromSilent = null;
        // The silent server will never answer, so the game must run on without waiting for the
        // network.
        game.Platform.AwaitsNetwork = false;

        AvatarsManager.LoadPictureByUrl($"http://127.0.0.1:{Port(endless)}/me.png", sprite => fromEndless = sprite);
        AvatarsManager.LoadPictureByUrl($"http://127.0.0.1:{Port(silent)}/me.png", sprite => fromSilent = sprite);
        game.WaitUntil(() => fromEndless is not null && fromSilent is not null, 40);

        Assert.Equal("Avatars/1", fromEndless?.Name);
        Assert.Equal("Avatars/1", fromSilent?.Name);
        // Counts what the server managed to write, which must stay under 64 MiB, or 67,108,864
        // bytes, although the stream itself has no end.
        Assert.True(Interlocked.Read(ref sent) < 64 * 1024 * 1024, $"{Interlocked.Read(ref sent)} bytes taken in");

        static int Port(System.Net.Sockets.TcpListener listener) => ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }

    [Fact]
    public void A_strangers_live_trade_score_is_ranked_and_stays_off_the_friends_board()
    {
        using var game = Playtest.Start(Towns.Level(17));
        var trade = game.Root.GameLeaderboards.OfType<TradeLeaderboard>().Single();
        // Gives the user ids in the order of the board's rows, so the last element is the lowest
        // rank.
        int[] Board(TradeLeaderBoardType type) => [.. ((TradeLeaderboardChangedEventArgs)trade.GetLeaderboard(type)!).Data.Select(row => row.Id)];
        // Positions above zero on both boards show that they are loaded; before that, the friends'
        // rows could not serve for comparison.
        game.WaitUntil(() => trade.GetPlayerPosition(TradeLeaderBoardType.All) > 0 && trade.GetPlayerPosition(TradeLeaderBoardType.Friends) > 0);
        var friends = Board(TradeLeaderBoardType.Friends);

        // A score of -1 should put the stranger at the very bottom, so the last row shows both
        // that it was added and that it was ranked.
        game.Root.socketServer.TradeLeaderboardScoreCommandReceiveEvent.Raise(new TradeLeaderboardScoreCommand { SenderId = 77, Score = -1 });

        Assert.Equal(77, Board(TradeLeaderBoardType.All)[^1]);
        Assert.Equal(friends, Board(TradeLeaderBoardType.Friends));
    }

    [Fact]
    public void A_live_score_reranks_the_rating_group_and_rewards_show_where_a_bracket_opens()
    {
        using var game = Playtest.Start(Towns.Level(15));
        var events = game.Root.GameLeaderboards.OfType<EventsLeaderboard>().Single();
        game.WaitUntil(() => events.GetLeaderboard(EventsLeaderboardTabType.ThreeDays) is not null);
        var table = (LeaderboardPeriodData)events.GetLeaderboard(EventsLeaderboardTabType.ThreeDays)!;
        // Taken before the rivals' scores arrive, as the expected places are counted from it.
        var place = events.GetPlayerPosition(EventsLeaderboardTabType.ThreeDays);

        foreach (var rival in new[] { 77, 78 })
        {
            // The command carries the table's own end time and period name, so that the score
            // belongs to this rating group.
            game.Root.socketServer.LeaderboardScoreCommandReceiveEvent.Raise(new LeaderboardScoreCommand
            {
                SenderId = rival,
                Score = 1_000_000,
                EndTime = table.RatingGroup.EndTime,
                LeaderboardId = table.RatingGroup.Period.Name,
            });
        }

        var own = events.GetCurrentUserInfo(EventsLeaderboardTabType.ThreeDays)!;
        // Each rival pushes the player down one place: from 5 to 6 and then to 7, with 6 kept as
        // the old position from before the last score.
        Assert.Equal((place + 2, place + 1), (own.LbPosition, own.OldPosition));
        // The first four rows carry rewards and the fifth has none, as it lies inside a bracket
        // that a row above has opened.
        Assert.Equal([true, true, true, true, false], table.UsersData.Values.Take(5).Select(row => row.Rewards is not null));
        Assert.False(events.FinishRating(EventsLeaderboardTabType.ThreeDays, (_, _) => { }));
    }

    [Fact]
    public void A_member_listed_twice_takes_one_place_and_its_second_listing_saves_its_place()
    {
        using var game = Playtest.Start(Towns.Level(15));
        var group = new RatingGroup
        {
            Id = 9,
            EndTime = 1234,
            Period = game.Config.Constants.RatingSettings.PeriodGroups.Values.First(),
            Participants = [new() { UserId = 5, Points = 30 }, new() { UserId = 6, Points = 20 }, new() { UserId = 5, Points = 10 }],
        };

        var table = new LeaderboardPeriodData(group);

        // User 5 keeps the first listing's 30 points and first place, and the repeat takes up no
        // place in the table.
        Assert.Equal([(5, 1, 30), (6, 2, 20)], table.UsersData.Values.Select(row => (row.UserId, row.LbPosition, row.Score)));
        // The old position comes from the last listing: user 5 appears again as the third entry,
        // so it is 3, while user 6 has only the second.
        Assert.Equal((3, 2), (EventsLeaderboard.GetUserOldPosition(5, group), EventsLeaderboard.GetUserOldPosition(6, group)));
    }

    /// <summary>A web server on this machine that answers every request as it is told.</summary>
    private static System.Net.Sockets.TcpListener Photographer(Func<System.Net.Sockets.NetworkStream, Task> answer)
    {
        // Port 0 lets the system choose a free port, which the caller reads from the listener's
        // endpoint.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            // Disposing the listener makes the pending accept throw, and catching that here is how
            // the loop ends.
            try
            {
                while (true)
                {
                    var client = await listener.AcceptTcpClientAsync();
                    // Each connection is answered in its own task, so an answer that never
                    // finishes does not keep the next client from being accepted.
                    _ = Task.Run(async () =>
                    {
                        using (client)
                        {
                            // When the game hangs up, the next write throws an IOException. It
                            // ends this connection only, and the using block closes the client.
                            try
                            {
                                await answer(client.GetStream());
                            }
                            catch (IOException)
                            {
                            }
                        }
                    });
                }
            }
            catch (Exception exception) when (exception is System.Net.Sockets.SocketException or ObjectDisposedException)
            {
            }
        });
        return listener;
    }
}
