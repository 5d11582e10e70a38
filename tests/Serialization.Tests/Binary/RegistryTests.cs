/*
 * Checks the registry of serializers as a whole: what it holds, in which order, from which version
 * a type is known, and that a pin covers each kind of record. Some tests read the registry's
 * contents out of the message of a failed lookup, so the wording of that message is part of what
 * they check. The pins serve as sample data, and Spy notes the record types met while they are
 * written.
 */
using Garnock.Serialization.Core;
using static Garnock.Serialization.Tests.Binary.Wire;

namespace Garnock.Serialization.Tests.Binary;

public sealed class RegistryTests
{
    private static readonly VersionedSerializers Registry = VersionedSerializer.VersionedSerializers;

    [Fact]
    public void No_record_type_is_without_pinned_bytes()
    {
        // The bytes go to Stream.Null, as only the types met matter here. The spy is also passed
        // as the serialization, so nested records come back through it and a type pinned only
        // inside another one counts as covered.
        var spy = new Spy();
        var writer = new BinaryWriter(Stream.Null);
        foreach (var pin in typeof(Pins).GetProperties())
            spy.Write(Pins.Named(pin.Name).Value, pin.PropertyType.GenericTypeArguments[0], null, writer, spy);

        // Subclasses of MessageBase are left out. Any other newly registered type fails this test
        // until some pin writes it.
        var records = Registry.All.Select(serializer => serializer.SubjectType)
            .Where(type => !type.IsSubclassOf(typeof(MessageBase)));

        Assert.Empty(records.Except(spy.Written));
    }

    [Fact]
    public void A_record_is_unknown_to_the_formats_before_its_own()
    {
        // The daily gift is known from version 4. The total of 363 in the expected message has to
        // follow when serializers are added.
        var error = Assert.Throws<InvalidOperationException>(() => Write(Pins.DailyGift.Value, version: 3));

        Assert.StartsWith(
            $"'{typeof(DailyQuestCompletedGift).FullName}' serializer not found for version '3'. Total serializers count=363. ",
            error.Message);
        Assert.Contains("ProfileSerializer_V2_v3 for UserProfile; ", error.Message);
        AssertBothWays(Pins.DailyGift.Value, Pins.DailyGift.Notation, version: 4);
        // At version 6 the counter has no serializer of its own, although the profile's oldest
        // part holds the same bytes within its reward videos.
        Assert.Throws<InvalidOperationException>(() => Read<RewardVideoCounter>(Pins.Views.Notation, version: 6));
        Assert.Throws<InvalidOperationException>(() => Read<XpReward>("#1", version: 0));
    }

    [Fact]
    public void Every_serializer_is_registered_once_in_the_fixed_order()
    {
        var classes = typeof(VersionedSerializer).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UntypedSerializerBase)) && !type.IsAbstract);
        // No serializer exists for this test class, so the lookup fails and its message lists the
        // whole registry.
        var error = Assert.Throws<InvalidOperationException>(() => Registry.GetSerializer(typeof(RegistryTests), Versions.Mine));
        // The list starts after the first colon, and each entry ends with a semicolon and a space,
        // which leaves an empty last piece for the range to drop.
        var entries = error.Message[(error.Message.IndexOf(":", StringComparison.Ordinal) + 1)..].Split("; ")[..^1];

        // Sorting both sides compares the contents alone: a class that is missing from InOrder or
        // stands in it twice fails here. The order itself is then checked at the start, at one
        // pair of profile serializers and at the end.
        Assert.Equal(classes.OrderBy(type => type.FullName), SerializerRegistrations.InOrder.OrderBy(type => type.FullName));
        Assert.Equal(SerializerRegistrations.InOrder.Length, entries.Length);
        Assert.Equal(
            ["IdleTrainSerializer_v1 for IdleTrain", "StayingTrainSerializer_v1 for StayingTrain", "TrainSerializer_v1 for TrainBase"],
            entries[..3]);
        Assert.Equal("ProfileSerializer_V7_v9 for UserProfile", entries[Array.IndexOf(entries, "ProfileSerializer_V6_v8 for UserProfile") + 1]);
        Assert.Equal("AllianceMessageSerializer_v1 for AllianceMessage", entries[^1]);
    }

    [Fact]
    public void A_future_version_and_trailing_bytes_are_accepted_without_a_configuration()
    {
        // A null context will do because an XpReward names no prototype. The version comes back as
        // it was read, and the two FF bytes after the reward stay unread.
        var (version, reward) = Serializer.ReadObject<XpReward>(Bytes("#77 #5 FFFF"), context: null);

        Assert.Equal((77, 5), (version, reward.Xp));
    }

    [Fact]
    public void Two_serializers_of_one_type_and_version_cannot_be_registered()
    {
        // A registry of its own keeps the attempt away from the shared one that the other tests
        // use.
        var registry = new VersionedSerializers();
        var serializer = Registry.GetSerializer(typeof(XpReward), 1);
        registry.RegisterSerializer(typeof(XpReward), serializer);

        Assert.Throws<ArgumentException>(() => registry.RegisterSerializer(typeof(XpReward), serializer));
    }

    [Fact]
    public void A_dictionary_of_records_keeps_the_absent_ones()
    {
        var serialization = new Core.Serialization(Registry, Versions.Current);
        using var stream = new MemoryStream();
        Dictionary<byte, Port?> ports = new() { [7] = null };

        serialization.WriteDictionary(ports, null, new BinaryWriter(stream), (key, writer) => writer.Write(key));
        stream.Position = 0;

        // #1 is the count, 07 the key and 00 the mark of an absent record.
        Assert.Equal(Bytes("#1 07 00"), stream.ToArray());
        Assert.Equal(ports, serialization.ReadDictionary<byte, Port?>(null, new BinaryReader(stream), reader => reader.ReadByte()));
    }

    private sealed class Spy : ISerialization
    {
        public HashSet<Type> Written { get; } = [];

        /// <summary>
        /// Notes the type asked for, not the subject's class, since that is the type a serializer
        /// is looked up by. The real serializer then does the writing, which leads on to the nested
        /// records.
        /// </summary>
        public void Write<T>(T subject, Type subjectType, object? context, BinaryWriter writer, ISerialization serialization)
        {
            Written.Add(subjectType);
            Registry.GetSerializer(subjectType, Versions.Mine).Write(subject, context, writer, serialization);
        }

        public T Read<T>(object? context, Type subjectType, BinaryReader reader, ISerialization serialization) =>
            throw new NotSupportedException();
    }
}
