/*
 * Tests the client's building blocks on a bare HeadlessPlatform: sliced work, the clock,
 * singletons, stored switches, a pair list, build labels and a dialog callback. xUnit makes a new
 * instance of the class for each case, so a case gets its own engine from the field and releases
 * it in Dispose. Tests build or spawn what they need and step the engine by hand, because frame
 * time and pending destruction move on with those steps. Lonely is the sample singleton that two
 * of the tests share.
 */
namespace Hollowmere.Playtests.App;

/// <summary>The small things that the client stands on, without a game.</summary>
public sealed class FoundationTests : IDisposable
{
    private readonly HeadlessPlatform _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The two numbers are the steps expected of two 100-item operations after one LateUpdate. They
    /// share one budget, spent in order: a frame of 0 seconds allows 149 steps, so the first
    /// finishes and 49 are left for the second. The fall isn't steady: 0.32 gives none, 0.33 gives
    /// 37.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 49)]
    [InlineData(0.1f, 100, 2)]
    [InlineData(0.32f, 0, 0)]
    [InlineData(0.33f, 37, 0)]
    public void A_slower_frame_gives_queued_work_fewer_steps(float frameSeconds, int first, int second)
    {
        var runner = new AsyncManager();
        // ToList starts both operations now. A lazy Select would start new ones at each
        // enumeration below, after the work was done.
        var operations = new[] { new int[100], new int[100] }.Select(items => runner.StartOperation(items.GetEnumerator(), 100)).ToList();

        _engine.StepBy(frameSeconds);
        runner.LateUpdate();

        Assert.Equal([first, second], operations.Select(operation => operation.Elapsed));
        Assert.Equal([first == 100, false], operations.Select(operation => operation.IsDone));
        Assert.Equal(second / 100f, operations[1].Progress);
    }

    [Fact]
    public void The_clock_leaps_forward_but_waits_for_a_correction_backward()
    {
        var clock = Node.Spawn("Clock").Add<MBTimer>();
        clock.StartTimer(null, 1000);
        clock.SetTime(2000);
        Assert.Equal(2000, clock.Time);

        clock.SetTime(1990);
        // The corrected time starts at 1990. After 9 seconds it is 1999, still behind the 2000
        // already shown, so the clock holds; 3 more make 2002 and it moves on.
        _engine.StepBy(9);
        Assert.Equal(2000, clock.Time);

        _engine.StepBy(3);
        Assert.Equal(2002, clock.Time);
    }

    [Fact]
    public void A_second_singleton_destroys_itself_and_the_first_stays()
    {
        var (created, wasRegistered) = (0, false);
        // Counts the creations and remembers whether an instance was already registered at such a
        // moment; false is expected, so the callback comes before registration.
        Lonely.OnCreateInstance = () => (created, wasRegistered) = (created + 1, wasRegistered || Lonely.HasInstance);
        Assert.Null(Lonely.Instance);

        var first = Lonely.CreateInstance(dontDestroyOnLoad: true);
        // Added straight to a node, past CreateInstance. The step lets its destruction happen, and
        // its Init must not have run.
        var second = Node.Spawn("Second").Add<Lonely>();
        _engine.Step();

        Assert.Same(first, Lonely.Instance);
        Assert.Same(Scenes.Persistent, first.Node.Scene);
        Assert.Equal((1, false, 1, 0, true), (created, wasRegistered, first.Inits, second.Inits, second.IsDestroyed));

        first.Node.Destroy();
        _engine.Step();
        Assert.False(Lonely.HasInstance);
        Assert.Null(Lonely.Instance);
    }

    /// <summary>
    /// The node's name decides, not the component's type, which is Lonely in all four cases.
    /// </summary>
    [Theory]
    [InlineData("Lonely", false)]
    [InlineData("Quintelle", false)]
    [InlineData("BundlesLoader", true)]
    [InlineData("AssetBundleManager", true)]
    public void A_restart_drops_a_singleton_unless_it_is_one_of_the_bundle_loaders(string nodeName, bool kept)
    {
        var lonely = Node.Spawn(nodeName).Add<Lonely>();

        Restarter.Restarted.Raise();

        // HasInstance must be asked first: reading Instance finds the living component again and
        // registers it, without a second Init.
        Assert.Equal(kept, Lonely.HasInstance);
        Assert.Same(lonely, Lonely.Instance);
        Assert.Equal(1, lonely.Inits);
    }

    /// <summary>
    /// Names must match in case and can't be given as numbers. Values are trimmed and ignore case,
    /// but one that can't be read, such as "maybe", counts as off and not as the default.
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData("""{"Music":"False"}""", false, true)]
    [InlineData("""{"Music":" tRUE ","Sound":"maybe"}""", true, false)]
    [InlineData("""{"music":"False"}""", true, true)]
    [InlineData("""{"0":"False"}""", true, true)]
    [InlineData("[not json", true, true)]
    public void Stored_switches_are_read_and_damaged_ones_keep_their_defaults(string stored, bool music, bool sound)
    {
        Preferences.SetString("SoundSettings", stored);

        new SettingsManager().SaveSettings();

        Assert.Equal($$"""{"Music":"{{music}}","Sound":"{{sound}}"}""", Preferences.GetString("SoundSettings"));
    }

    [Fact]
    public void Only_sound_and_interface_switches_announce_a_change()
    {
        var settings = new SettingsManager();
        var heard = new List<string>();
        settings.AudioSettingsChanged.Add(() => heard.Add("audio"));
        settings.AdvancedSettingsChanged.Add(() => heard.Add("advanced"));

        settings.UpdateSettingsParametr(new NotificationsSettingsParametrs { NotificationType = NotificationGroup.Factory });
        settings.UpdateSettingsParametr(new SoundSettingsParametrs { SoundSettingsType = SoundSettingsType.Music, IsOn = true });
        settings.UpdateSettingsParametr(new AdvancedSettingsParametrs { AdvancedSettingsType = AdvandedSettingsType.ShowAvatarInGame, IsOn = true });
        settings.SaveSettings();

        Assert.Equal(["audio", "advanced"], heard);
        Assert.True(new SettingsManager().AdvancedSettings[AdvandedSettingsType.ShowAvatarInGame]);
        // The spaces keep the text's own quotes apart from the raw string's delimiters, and Trim
        // takes them off again.
        Assert.EndsWith(""" "Other":"True","DailyBonus":"True","Factory":"False"} """.Trim(), Preferences.GetString("NotificationsSettings"));
    }

    [Fact]
    public void A_pair_list_keeps_its_order_and_refuses_a_second_key()
    {
        // The list goes from b, c to a, b, c, then b changes in place and d is appended. Setting
        // key b at index 1 is allowed because it is that entry's own key, while d is refused there
        // below.
        var pairs = new KVPList<string, int> { { "b", 1 }, { "c", 2 } };
        pairs.Insert("a", 0);
        pairs["b"] = 5;
        pairs["d"] = 3;
        pairs.SetKeyAt(1, "b");
        pairs.Remove("c");

        Assert.Contains("`a`", Assert.Throws<ArgumentException>(() => pairs.Add("a", 9)).Message);
        Assert.Throws<ArgumentException>(() => pairs.SetKeyAt(1, "d"));
        Assert.Throws<KeyNotFoundException>(() => pairs["c"]);
        Assert.Throws<IndexOutOfRangeException>(new KVPList<int, int>().RemoveLast);
        Assert.Equal([new("a", 0), new("b", 5), new KeyValuePair<string, int>("d", 3)], pairs.ToList());
        Assert.Equal(5, pairs.ToDictionary()["b"]);
    }

    [Theory]
    [InlineData("QA", "QA_1.4.57", "QA Hollowmere", "game.qqa")]
    [InlineData("Staging", "sv1.4.57", "Hollowmere", "game")]
    [InlineData("Local", "v1.4", "LOC Hollowmere", "game.loc")]
    public void A_build_is_labelled_by_its_environment(string environment, string version, string name, string id)
    {
        var target = Enum.Parse<AppSettings.Environment>(environment);
        var settings = new AppSettings { Target = target, Version = "1.4", BuildNumber = 57, BundleIdentifier = "game" };

        Assert.Equal((version, name, id), (settings.AppVersionString, settings.GetProductName(target), settings.GetBundleIdentifier(target)));
    }

    [Fact]
    public void A_dialog_result_that_comes_as_a_message_is_passed_on_once()
    {
        var results = new List<int>();
        var receiver = IOSResultCallback.Create(results.Add);

        // The message carries text, which arrives as a number. The receiver then destroys itself,
        // which the step completes.
        receiver.Node.Send(nameof(receiver.OnDialogCallback), "1");
        _engine.Step();

        Assert.Equal([1], results);
        Assert.True(receiver.IsDestroyed);
    }

    private sealed class Lonely : SceneSingleton<Lonely>
    {
        public int Inits { get; private set; }

        protected override void Init() => Inits++;
    }
}
