/*
 * Checks the client's publisher layer without a played town: promises, web requests, settings, the
 * Wickstead and Quintelle bridges, event parameters, remote values and the push token. Where a
 * platform is needed, a test makes a HeadlessPlatform and puts a CannedServer or a
 * RecordingLibrary in place of the outside world. Answers that arrive later need platform.Step
 * before they can be seen. Many checks compare calls, request bodies and log lines as whole text,
 * so a change of wording or order fails them.
 */
using System.Net;
using Hollowmere.Client.Services;
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Publisher.RemoteConfiguration;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Playtests.OutsideServices;

public sealed class PublisherTests
{
    [Fact]
    public void A_promise_settles_once_and_runs_its_value_handlers_first()
    {
        var (promise, refused, heard) = (new Promise<int>(), new Promise(), new List<string>());
        // Registered before the value handler but expected after it, as handlers that take the
        // value run first.
        promise.Done(() => heard.Add("plain"));
        promise.Done(value => heard.Add($"early {value}"));
        promise.Rejected(() => heard.Add("never"));
        refused.Done(() => heard.Add("never"));

        promise.Resolve(1);
        // The promise is already settled with 1, so neither this value nor the rejection is heard,
        // and the handler added afterwards runs at once with 1.
        promise.Resolve(2);
        promise.Reject();
        promise.Done(value => heard.Add($"late {value}"));
        refused.Reject();
        refused.Resolve();
        // Added after the rejection and still called. The Done handler of the same promise stays
        // silent, even though Resolve followed.
        refused.Rejected(() => heard.Add("rejected"));

        Assert.Equal(["early 1", "plain", "late 1", "rejected"], heard);
    }

    [Fact]
    public void A_get_request_has_no_body_may_be_sent_again_and_logs_its_answer_with_only_the_tokens_hidden()
    {
        const string url = "http://localhost/v1/me";
        // The answer's "tk" field is what arrives as the token in UserResponseData.
        var server = new CannedServer { Answer = """{"id":12,"tk":"secret","email":"mayor@town.test"}""" };
        using var platform = new HeadlessPlatform { HttpHandler = server };
        var (logger, responses) = (new RecordingLogger(), new List<ServerResponse<UserResponseData>>());
        var request = new ServerGetRequest<UserResponseData>(url, "Agent/1", logger);

        request.Send().Done(responses.Add);
        // The answer comes back asynchronously, so the platform has to step before the Done
        // handler has run.
        platform.Step(2);
        (server.Status, server.Answer) = (HttpStatusCode.BadRequest, """{"code":7,"msg":"expired"}""");
        // The same request object is sent a second time. An answer of 400 also arrives through
        // Done, with its code and message in internalClientError, and does not reject the promise.
        request.Send().Done(responses.Add);
        platform.Step(2);

        Assert.Equal([$"GET {url} Agent/1", $"GET {url} Agent/1"], server.Heads);
        Assert.Equal(["", ""], server.Bodies);
        Assert.Equal("secret", responses[0].data?.token);
        Assert.Equal(new ErrorData(7, "expired"), responses[1].internalClientError);
        // An answer of 200 is logged at the debug level with the token taken out and the other
        // fields left readable. The 400 below goes to the error level with its text unchanged.
        Assert.StartsWith($"debug url: {url}\nresponse code: 200\nresponse: ", logger.Lines[0]);
        Assert.DoesNotContain("secret", logger.Lines[0]);
        Assert.Contains("\"email\":\"mayor@town.test\"", logger.Lines[0]);
        Assert.Equal($"error url: {url}\nresponse code: 400\nresponse: {server.Answer}", logger.Lines[1]);
    }

    [Fact]
    public void A_builds_ids_and_schemes_replace_the_shipped_ones_for_the_rest_of_the_run()
    {
        using var platform = new HeadlessPlatform();

        PellicorSettings.Instance.UpdateSettings(new SettingsData(9, "bundle", "Other", ["android"], ["ios"]));

        var settings = PellicorSettings.Instance;
        Assert.Equal((9, "Other"), (settings.ApplicationId, settings.StringApplicationId));
        // Single throws if there is more than one scheme, so the new ones must replace the shipped
        // ones and not join them.
        Assert.Equal(("android", "ios"), (settings.AndroidUrlSchemes.Single(), settings.IosUrlSchemes.Single()));
    }

    [Fact]
    public void The_service_bridge_passes_on_only_what_comes_after_the_app_is_opened()
    {
        using var platform = new HeadlessPlatform();
        var library = new RecordingLibrary();
        OutsideSdks.Current.Wickstead = library;
        // With production off, the app is opened under the name HollowmereQA, as the expected
        // calls show.
        PellicorSettings.Instance.IsProduction = false;

        // Comes before the app is opened, so it is dropped with a warning and never reaches the
        // library. LogEnable on the next line is passed on even then, and setting Store makes no
        // call of its own.
        Wickstead.FacebookId = "early";
        Wickstead.LogEnable = true;
        Wickstead.Store = AndroidStore.AmazonAppStore;
        Wickstead.AppOpenWithSettings();
        // Refused although the app is open, since InitFAQ has not been called yet. The ticket
        // window two lines on comes after it and passes.
        Wickstead.ShowFAQ();
        Wickstead.InitFAQ();
        Wickstead.ShowCreateTicket();
        Wickstead.SendEvent("bare", null);

        // The anchors rule out any further call, while .+ leaves the middle of the appOpen
        // arguments open. The null parameters of the event show up as empty places.
        Assert.Matches(
            @"^setLogEnable\(True\) appOpen\(HollowmereQA,,.+,2\) initSupport\(\) showCreateTicket\(\) sendEvent\(bare,,,\)$",
            string.Join(' ', library.Calls));
        Assert.Equal(
            [
                "[Wickstead][FacebookId] Error: before set facebook id, you need to call the method \"AppOpen\"",
                "[Wickstead][ShowFAQ] Error: before show FAQ, you need to call the method \"InitFAQ\"",
            ],
            platform.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message));
        // The recording library answers every call with null, and the property has to hand that on
        // without failing.
        Assert.Null(Wickstead.DeviceInfo);
    }

    /// <summary>
    /// Case does not matter, but a leading blank does, so bool.TryParse alone would not do: it
    /// trims the text and would accept " true". Null counts as not started, and the handler is
    /// still told.
    /// </summary>
    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("false", false)]
    [InlineData("1", false)]
    [InlineData(" true", false)]
    [InlineData(null, false)]
    public void The_service_library_has_started_only_when_it_answers_the_word_true(string? data, bool started)
    {
        using var platform = new HeadlessPlatform();
        var heard = new List<bool>();
        Wickstead.Initialize.Add(heard.Add);

        Wickstead.GetInstance().receiveInitialize(data);

        Assert.Equal([started], heard);
    }

    /// <summary>
    /// Entries are split at line breaks and their fields at "&amp;arg=", with the reward's id first
    /// and the amount third: "a&amp;arg=Game&amp;arg=5" is reward a, 5 pieces. In the third row the
    /// entry b has no amount, so the whole message fails with InternalError and a is not handed out
    /// either.
    /// </summary>
    [Theory]
    [InlineData("a&arg=Game&arg=5\n\nb&arg=Other&arg=7", true, "a 5,b 7", "removeMotivatedRewards(a\nb)")]
    [InlineData("a&arg=Game&arg=5", false, "a 5", null)]
    [InlineData("a&arg=Game&arg=5\nb&arg=Other", true, "InternalError", null)]
    [InlineData("", true, "", null)]
    public void Motivated_rewards_come_all_or_none_and_are_removed_once_taken(string data, bool takes, string heard, string? removal)
    {
        using var platform = new HeadlessPlatform();
        var (library, events) = (new RecordingLibrary(), new List<string>());
        OutsideSdks.Current.Quintelle = library;
        Quintelle.Initialize("111");
        Quintelle.FailedRequestMotivatedRewards.Add(error => events.Add($"{error}"));
        Quintelle.ReceiveMotivatedRewards += rewards =>
        {
            events.Add(string.Join(',', rewards.Select(reward => $"{reward.RewardId} {reward.AmountOfReward}")));
            // Returning true says that the rewards were taken, and only then are their ids sent
            // back for removal.
            return takes;
        };

        Quintelle.GetInstance().receiveMotivatedRewardsEvent(data);

        Assert.Equal([heard], events);
        // The first recorded call comes from Initialize, so a removal is the second; without one
        // ElementAtOrDefault gives null.
        Assert.Equal(removal, library.Calls.ElementAtOrDefault(1));
    }

    [Fact]
    public void An_empty_reward_message_is_only_handed_on_and_nothing_is_removed()
    {
        using var platform = new HeadlessPlatform();
        var heard = new List<int>();
        Quintelle.ReceiveMotivatedRewards += rewards =>
        {
            // Null and empty text must both arrive as an empty array, since a null array would
            // throw here.
            heard.Add(rewards.Length);
            return true;
        };

        Quintelle.GetInstance().receiveMotivatedRewardsEvent(null);
        Quintelle.GetInstance().receiveMotivatedRewardsEvent("");

        Assert.Equal([0, 0], heard);
        // No recording library is set in this test, so the log is searched for a removal instead.
        Assert.DoesNotContain(platform.Logged, entry => entry.Message.Contains("RemoveMotivatedRewards"));
    }

    [Fact]
    public void The_smallest_int_marks_an_event_number_that_is_not_set()
    {
        var movement = new ProductMovementInfo();
        // A number nobody has set is left out of the parameters, whereas 0 is a real value and is
        // sent. Setting int.MinValue takes the key out again.
        var unset = movement.toCustomParams().ContainsLong("SecondaryLevelId");
        movement.SecondaryLevelId = 0;
        var zero = movement.toCustomParams().ContainsLong("SecondaryLevelId");
        movement.SecondaryLevelId = int.MinValue;
        Assert.Equal((false, true, false), (unset, zero, movement.toCustomParams().ContainsLong("SecondaryLevelId")));

        // Three days after the epoch are 259,200 seconds, and a date there still counts as not
        // set. One second later it is sent as 259201.
        var attempt = new LevelAttemptInfo { Crown = int.MinValue, LevelVer = 4, LevelVerDate = DateTime.UnixEpoch.AddDays(3) };
        var before = attempt.toCustomParams();
        (attempt.LevelVerDate, attempt.IsDepositorClient) = (attempt.LevelVerDate.AddSeconds(1), false);
        var after = attempt.toCustomParams();

        string[] keys = ["Crown", "LevelVer", "LevelVerDate", "IsDepositorClient"];
        Assert.Equal([false, true, false, false], keys.Select(before.ContainsLong));
        Assert.Equal([false, true, true, true], keys.Select(after.ContainsLong));
        // False is sent as 0, while a flag that was never set is left out, as the list for
        // "before" shows.
        Assert.Equal((259201, 0), (after.GetInt("LevelVerDate"), after.GetInt("IsDepositorClient")));
    }

    [Fact]
    public void Remote_values_merge_and_a_groups_own_win_once_it_is_applied()
    {
        var server = new CannedServer();
        using var platform = new HeadlessPlatform { HttpHandler = server };
        RemoteConfigs.Init("2.0");
        // Before any fetch there are no values, so the caller's default of 5 comes back.
        Assert.Equal((ConfigOrigin.Cached, 5), (RemoteConfigs.GetOrigin(), RemoteConfigs.ParseConfig("speed", 5)));

        Fetch("""{"sync":9,"ab":{"id":4,"groupId":3,"characterGroupId":"C","values":{"speed":2}},"newConfigs":{"speed":1,"name":"x"}}""");
        // The group's own speed of 2 has arrived but is not applied yet, so the general value 1
        // holds.
        Assert.Equal(1, RemoteConfigs.ParseConfig("speed", 5));
        RemoteConfigs.ApplyAb();
        // Replaces the general speed with 7 and leaves out both the group and the name, which must
        // survive from the first answer.
        Fetch("""{"sync":10,"flags":1,"newConfigs":{"speed":7}}""");
        server.Status = HttpStatusCode.BadGateway;
        Fetch("""{"sync":11}""");

        // The second request carries the sync number of the first answer, 9, and the id of its
        // group, 3, next to the filter and the version given to Init.
        Assert.Equal("""{"rich":true,"#":1,"$":9,"v":"2.0","p":1,"ab":3}""", server.Bodies[1]);
        Assert.Equal((2, 7), (RemoteConfigs.ParseConfig("speed", 5), RemoteConfigs.ParseConfigWithoutAb("speed", 5)));
        // "name" holds the text "x", which cannot be read as a number, so asking for an int gives
        // the default.
        Assert.Equal(("x", 5), (RemoteConfigs.ParseConfig("name", ""), RemoteConfigs.ParseConfig("name", 5)));
        // The sync number is still 10, because the answer 11 came with a 502 and was not taken
        // over.
        Assert.Equal((10ul, 'C'), (ConfigsLocalStorage.GetSyncValue(), ConfigsLocalStorage.GetAb()!.GetCharacterGroupId()));

        RemoteConfigs.ResetAll();
        Assert.Equal(0ul, ConfigsLocalStorage.GetSyncValue());
        Assert.Equal((null, null), (ConfigsLocalStorage.GetAb(), ConfigsLocalStorage.GetConfigs()));

        // Sets the answer before asking, then steps the platform until the answer is in. The
        // status is left as the test last set it, so a failed one stays in force.
        void Fetch(string answer)
        {
            var filters = new ConfigFilters();
            filters.PutBool("rich", true);
            server.Answer = answer;
            RemoteConfigs.FetchConfigs(filters);
            platform.Step(2);
        }
    }

    [Fact]
    public void The_push_token_reaches_the_publisher_and_not_the_log()
    {
        using var platform = new HeadlessPlatform();
        var library = new RecordingLibrary();
        OutsideSdks.Current.Wickstead = library;
        // The library's first call, which is skipped when the token's call is checked.
        Wickstead.AppOpen("app");

        // The push object is disposed right after Init and before the platform steps, yet the
        // token has to be passed on by the end.
        using (var push = new DevToDevPushNotifications())
            push.Init();
        platform.Step(3);

        Assert.Equal("setPushToken(local-push-000000000000)", Assert.Single(library.Calls.Skip(1)));
        Assert.DoesNotContain(platform.Logged, entry => entry.Message.Contains("local-push"));
    }
}
