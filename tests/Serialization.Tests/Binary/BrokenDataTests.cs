/*
 * Checks how the binary serializer fails: on input that is cut off, mutated, oversized, nested too
 * deeply or holding repeated keys, and on objects with missing members. Broken input starts from
 * the fixtures in Pins and MessagePins or from a short notation, and goes through the Read and
 * Write helpers of Wire. AssertFails compares the start of an error message, while Mutate runs the
 * random damage and lets IsRefusal decide which exceptions count as an orderly refusal. Several
 * tests set members of pinned objects to null, so they need a fresh object from each access to a
 * pin.
 */
using Garnock.Serialization.Core;
using static Garnock.Serialization.Tests.Binary.Wire;

namespace Garnock.Serialization.Tests.Binary;

public sealed class BrokenDataTests
{
    /// <summary>
    /// A fixed seed repeats the same damage on each run, so the round number in a failure message
    /// is enough to reproduce it.
    /// </summary>
    private const int Seed = 20;
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes, the most that one read of damaged input may allocate.
    /// </summary>
    private const long AllocationLimit = 4 << 20;

    /// <summary>
    /// Tries each length from 0 up to one byte short of the whole, so a cut falls inside as well as
    /// between fields. A reader that took the end of the data for a default value would raise no
    /// error and fail here.
    /// </summary>
    [Fact]
    public void A_profile_cut_off_anywhere_is_refused()
    {
        var bytes = Write(Pins.Profile.Value);

        for (var length = 0; length < bytes.Length; length++)
        {
            var error = Record.Exception(() => Read<UserProfile>(bytes[..length]));
            Assert.True(error is EndOfStreamException or InvalidDataException, $"Cut at {length}: {error}");
        }
    }

    [Fact]
    public void A_mutated_profile_is_refused_or_read_whole() => Mutate(Pins.Profile.Value);

    /// <summary>
    /// The batch's own texts are set because a null Sign is refused on writing. The explicit
    /// CommandBase makes both directions go through the base type, as for a command whose class is
    /// known by its key.
    /// </summary>
    [Fact]
    public void A_mutated_batch_is_refused_or_read_whole()
    {
        var batch = new MultiCommand { Sign = "", GameVersion = "", SessionId = "" };
        foreach (var command in MessagePins.Samples.OfType<CommandBase>())
            batch.Add(command);

        Mutate<CommandBase>(batch);
    }

    /// <summary>
    /// Assert.Throws accepts just this exact type, so an OverflowException or OutOfMemoryException
    /// caused by a size at the edge of int fails the test.
    /// </summary>
    [Theory]
    [InlineData("#2147483647 #0 #0")]
    [InlineData("#0 #0 #2147483646")]
    [InlineData("#-2 #0 #0 #0")]
    [InlineData("#1 #2147483647 #-2147483648")]
    public void A_mine_of_an_impossible_size_is_refused(string notation) =>
        Assert.Throws<InvalidDataException>(() => Read<MineGrid>(notation));

    /// <summary>
    /// The third and fourth bytes are the bits per ground id and per road id. The first case gives
    /// ground ids 0 bits, the second gives road ids 0x21 = 33 bits, one more than a 32-bit word
    /// holds.
    /// </summary>
    [Theory]
    [InlineData("01 01 00 01 00000000")]
    [InlineData("01 01 01 21 00000000")]
    public void A_map_whose_ids_have_no_bits_or_more_than_a_word_is_refused(string notation) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Read<Map>(notation));

    /// <summary>
    /// Each repetition opens a batch inside the one before. A stack overflow can't be caught in
    /// .NET and would end the whole test process, so the reader has to give up with an ordinary
    /// exception first.
    /// </summary>
    [Fact]
    public void Batches_nested_without_end_do_not_overflow_the_stack()
    {
        var nested = string.Concat(Enumerable.Repeat("#1 #0 '' #0 '' '' 00 #0 01 ", 50_000));

        Assert.Throws<InvalidDataException>(() => Read<CommandBase>(nested));
    }

    /// <summary>
    /// Key 149 is the gap in the command ids between 148 and 150. Key 86 belongs to SyncCommand,
    /// yet it is unknown under EventBase, which shows that keys are looked up per base type. Key
    /// 1005 is mapped to a class but has no serializer for this version, hence the different
    /// message.
    /// </summary>
    [Fact]
    public void Errors_name_what_is_wrong()
    {
        AssertFails("'subject' is null.", () => Write<RewardBase?>(null));
        AssertFails("'KitProp' is null.", () => Write<CommandBase>(new BuyKitCommand()));
        AssertFails("'Sign' is null.", () => Write(new MultiCommand()));
        AssertFails("'UserIds' is null.", () => Write(new GetUserInfosCommand()));
        AssertFails("'CargoHold' is null.", () => Write(new StayingPortShip { Prop = Sample.Ships[0], CargoHold = null! }));
        AssertFails("Key '99' not found in 'Product'", () => Read<MaterialReward>("#99 #1"));
        AssertFails("Serialization mapping for base type 'RewardBase' and key '6' not registered.", () => Read<RewardBase>("06"));
        AssertFails(
            "Serialization mapping for base type 'CommandBase' and key '149' not registered.",
            () => Read<CommandBase>("#149"));
        AssertFails("Serialization mapping for base type 'EventBase' and key '86' not registered.", () => Read<EventBase>("#86"));
        AssertFails(
            "'Garnock.Protocol.Events.MapUpdatedEvent' serializer not found for version '9'.",
            () => Read<EventBase>("#1005"));
    }

    /// <summary>
    /// With two members missing, the message shows which is checked first: ThankfulLetters before
    /// FriendGifts, Gifts before City. A missing Avatar is reported as 'subject', because the
    /// writer called for that record finds the null, not the profile's own checks.
    /// </summary>
    [Theory]
    [InlineData("ThankfulLetters FriendGifts", "'ThankfulLetters' is null.")]
    [InlineData("Gifts City", "'Gifts' is null.")]
    [InlineData("Avatar", "'subject' is null.")]
    [InlineData("Friendship TrainOrders", "'subject' is null.")]
    [InlineData("Settings", "'Settings' is null.")]
    public void A_profile_is_checked_in_a_fixed_order_and_its_records_by_their_own_writers(string missing, string message)
    {
        var profile = Pins.Profile.Value;
        foreach (var member in missing.Split(' '))
            typeof(UserProfile).GetProperty(member)!.SetValue(profile, null);

        AssertFails(message, () => Write(profile));
    }

    /// <summary>
    /// Expansions is reported ahead of a missing Plane, but a missing Map comes before Storages and
    /// a missing Copter before Trains. Those two collections are thus not checked up front, and the
    /// order of the writes shows in the error.
    /// </summary>
    [Theory]
    [InlineData("Plane Expansions", "'Expansions' is null.")]
    [InlineData("Map", "'subject' is null.")]
    [InlineData("Copter", "'subject' is null.")]
    [InlineData("Map Storages", "'subject' is null.")]
    [InlineData("Copter Trains", "'subject' is null.")]
    [InlineData("Trains", "'Trains' is null.")]
    public void A_city_checks_its_lists_first_and_its_records_by_their_own_writers(string missing, string message)
    {
        var city = Pins.Profile.Value.City;
        foreach (var member in missing.Split(' '))
            typeof(City).GetProperty(member)!.SetValue(city, null);

        AssertFails(message, () => Write(city));
    }

    /// <summary>
    /// In the cases with two nulls, the member named is the one checked first, which need not be
    /// the one set first in the initializer: Message before Subject, Url before Name.
    /// </summary>
    [Fact]
    public void Records_name_their_missing_members_in_their_own_order()
    {
        AssertFails("'Message' is null.", () => Write(new MailMessage { Subject = null!, Message = null! }));
        AssertFails("'Rewards' is null.", () => Write(new DailyQuest { Tasks = null!, Rewards = null! }));
        AssertFails("'Url' is null.", () => Write(new Bundle { Name = null!, Url = null!, Hash = "" }));
        AssertFails("'AccumulatedCounters' is null.", () => Write(new Achievements { Rewarded = null!, AccumulatedCounters = null! }));
        AssertFails("'Rewarded' is null.", () => Write(new Achievements { Rewarded = null! }));

        var factory = (FactoryBuilding)Pins.Profile.Value.City.Buildings.First(building => building is FactoryBuilding);
        factory.Production.Prop = null!;
        AssertFails("'Prop' is null.", () => Write<BuildingBase>(factory));
    }

    /// <summary>
    /// The key goes out before the building's writer runs, so one byte is expected even on failure.
    /// The production's parts must all be checked before anything else is written; a check moved
    /// further down would leave more bytes in the stream.
    /// </summary>
    [Theory]
    [InlineData("factory", "'Production' is null.")]
    [InlineData("factory's prop", "'Prop' is null.")]
    [InlineData("factory's box", "'Box' is null.")]
    [InlineData("dive", "'Production' is null.")]
    public void A_production_building_missing_part_of_its_production_writes_nothing_after_its_key(string missing, string message)
    {
        var buildings = Pins.Profile.Value.City.Buildings;
        var factory = (FactoryBuilding)buildings.First(building => building is FactoryBuilding);
        var dive = (DiveBuilding)buildings.First(building => building is DiveBuilding);
        BuildingBase broken = missing == "dive" ? dive : factory;
        Action clear = missing switch
        {
            "factory" => () => factory.Production = null!,
            "factory's prop" => () => factory.Production.Prop = null!,
            "factory's box" => () => factory.Production.Box = null!,
            _ => () => dive.Production = null!,
        };
        clear();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);

        // Calls the serializer on a local stream, since what was written before the exception has
        // to be inspected afterwards. The variable's type, BuildingBase, is what makes the key
        // part of the output.
        var error = Assert.ThrowsAny<Exception>(() =>
            new Core.Serialization(VersionedSerializer.VersionedSerializers, Versions.Mine).WriteObject(broken, Sample.Config, writer));

        writer.Flush();
        Assert.StartsWith(message, error.Message);
        Assert.Equal([(byte)broken.Prop.Type], stream.ToArray());
    }

    /// <summary>
    /// In "#2 #1 #5 #1 #6" the count is 2 and key 1 comes twice, with values 5 and 6. The read must
    /// throw and not let the later value replace the earlier one.
    /// </summary>
    [Fact]
    public void Two_items_with_one_key_fail_the_read()
    {
        Assert.Throws<ArgumentException>(() => Read<GlobalMap>("#2 #1 #5 #1 #6"));
        Assert.Throws<ArgumentException>(() => Read<RandomSeeds>("#2 01 #5 01 #6"));
        Assert.Throws<ArgumentException>(() => Read<Copter>("02 #17 00 #0 #0 #17 00 #0 #0"));
    }

    /// <summary>
    /// Each event has one text left null: NotifierServerUrl, Id, SessionId, RewardToken and the
    /// batch's SessionId. The other texts are filled so that the failure can come from no other
    /// member.
    /// </summary>
    public static TheoryData<EventBase> EventsWithAMissingUncheckedText =>
    [
        new LoggedEvent { Sign = "", GameServerUrl = "", PaymentServerUrl = "", DictionaryUrl = "", DictionaryVersion = "" },
        new FriendGiftObtainedEvent { SenderId = 7 },
        new CheckRassinhronEvent { SnapshotMd5 = "", Payload = "" },
        new RewardForConnectingPellicorObtainedEvent(),
        new MultiEvent { SessionId = null! },
    ];

    /// <summary>
    /// Here the null gets as far as the string writer, so ParamName starts with this fixed text
    /// where a member check would give the member's name.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventsWithAMissingUncheckedText))]
    public void A_missing_text_that_no_check_names_fails_in_the_string_writer(EventBase subject)
    {
        var error = Assert.Throws<ArgumentNullException>(() => Write(subject));

        Assert.StartsWith("'()' in '", error.ParamName);
    }

    /// <summary>
    /// Compares the start because .NET appends the parameter name to the message of an
    /// ArgumentException. The exception's type is left open.
    /// </summary>
    private static void AssertFails(string message, Func<object> action) =>
        Assert.StartsWith(message, Assert.ThrowsAny<Exception>(action).Message);

    /// <summary>
    /// Damages copies of a valid serialization 5000 times and demands that each is either refused
    /// in an orderly way or read into an object that can be written again. The undamaged bytes are
    /// read once first, so a broken fixture fails before any round.
    /// </summary>
    private static void Mutate<T>(T subject)
    {
        var original = Write(subject);
        Read<T>(original);
        var random = new Random(Seed);

        for (var round = 0; round < 5000; round++)
        {
            byte[] bytes = [.. original];
            // Overwrites one to three bytes. About half of them become 0x7F, which in the top byte
            // of a little-endian int makes a count of over two billion, the kind most likely to
            // cause a huge allocation.
            for (var left = random.Next(1, 4); left > 0; left--)
                bytes[random.Next(bytes.Length)] = (byte)(random.Next(2) == 0 ? 0x7F : random.Next(256));

            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var read = default(T);
            var error = Record.Exception(() => read = Read<T>(bytes));

            // Checked before the result is looked at, so a read that is refused must also stay
            // within the limit: a count has to be doubted before memory is reserved for it.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, AllocationLimit);
            if (error is null)
                Write(read);
            else
                Assert.True(IsRefusal(error), $"Round {round}: {error}");
        }
    }

    /// <summary>
    /// EndOfStreamException is covered by IOException, and null or range errors by
    /// ArgumentException. NullReferenceException, IndexOutOfRangeException, OverflowException and
    /// OutOfMemoryException are not listed and so fail the round.
    /// </summary>
    private static bool IsRefusal(Exception error) =>
        error is IOException or InvalidDataException or InvalidOperationException or ArgumentException or FormatException
            or InvalidCastException;
}
