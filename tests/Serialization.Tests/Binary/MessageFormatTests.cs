/*
 * Pins the bytes of commands and events, alone and in batches, in the current format and in early
 * ones. The type argument matters throughout: written as CommandBase, a batch has its int32 id in
 * front, while a reply written as its own type has none. Batch fills in the values that
 * BatchHeader spells out, so the two have to change together.
 */
using static Garnock.Serialization.Tests.Binary.Wire;

namespace Garnock.Serialization.Tests.Binary;

public sealed class MessageFormatTests
{
    /// <summary>
    /// The batch's own command id, 1, then UserId, Sign, ServerVersion, GameVersion and SessionId
    /// as Batch sets them.
    /// </summary>
    private const string BatchHeader = "#1 #7 'sign' #2 '1.0' 'digest'";

    /// <summary>
    /// The samples are typed as CommandBase, which puts the id into the bytes. A sample whose class
    /// name is not a key of Notations fails at the lookup.
    /// </summary>
    [Fact]
    public void Every_command_travels_as_its_pinned_bytes() => Assert.All(
        MessagePins.Samples.OfType<CommandBase>(),
        command => AssertBothWays(command, MessagePins.Notations[command.GetType().Name]));

    [Fact]
    public void Every_event_travels_as_its_pinned_bytes() => Assert.All(
        MessagePins.Samples.OfType<EventBase>(),
        @event => AssertBothWays(@event, MessagePins.Notations[@event.GetType().Name]));

    [Theory]
    [InlineData(StoreType.Undefined, "FF")]
    [InlineData(StoreType.AppleStore, "01")]
    public void A_request_is_the_format_then_the_batch_with_a_count_of_one_byte(StoreType store, string storeByte)
    {
        var batch = Batch(new SyncCommand(), new SendPlaneCommand { Time = 9 });
        batch.StoreType = store;
        // After StoreVersion, #3, comes the count, 02. 56000000 is the sync command's id, 86, with
        // no body; 24000000 is 36, the plane command, followed by its Time.
        var notation = $"{BatchHeader} {storeByte} #3 02 56000000 24000000 #9";

        AssertBothWays<CommandBase>(batch, notation, Versions.Current);
        // Fixes the version number itself as 8; the check above takes Versions.Current on both
        // sides and would not notice a change of it.
        Assert.Equal([8, 0, 0, 0], Write<CommandBase>(batch, Versions.Current)[..4]);
        Assert.Equal(store, Assert.IsType<MultiCommand>(Read<CommandBase>(notation)).StoreType);
    }

    [Fact]
    public void The_first_formats_have_no_store_and_no_build_revision()
    {
        var build = new BuildCommand
        {
            Time = 9,
            V = 1,
            BuildingProp = Sample.Buildings[0],
            BuildingPoint = new(3, 4),
            UseMoney = true,
        };
        // The 01 right after the header is the count; store type and store version would otherwise
        // stand between them.
        var notation = $"{BatchHeader} 01 #6 #9 #100 0304 00 01";

        AssertBothWays<CommandBase>(Batch(build), notation, version: 1);
        AssertWrites<CommandBase>(build, "#6 #9 #100 0304 00 01", version: 2);
        // V, #1, is stored from version 3 on, between Time and the building's id.
        AssertWrites<CommandBase>(build, "#6 #9 #1 #100 0304 00 01", version: 3);

        var read = Assert.IsType<MultiCommand>(Read<CommandBase>(notation, version: 1));
        // The batch was built with store version 3 and the command with V 1, but neither is in
        // these bytes, so reading gives the fallbacks -1 and 0.
        Assert.Equal((StoreType.Undefined, -1), (read.StoreType, read.StoreVersion));
        Assert.Equal(0, Assert.IsType<BuildCommand>(Assert.Single(read)).V);
    }

    [Fact]
    public void A_reply_has_no_id_before_its_header_and_an_int32_count()
    {
        var reply = new MultiEvent { new SocialConnectedEvent(), new SuccessEvent { Message = "ok" } };
        (reply.ServerTime, reply.ServerVersion, reply.CommandSendDelay, reply.CommandBatchSize) = (1, 2, 3, 4);
        reply.DictionaryVersion = "v";

        AssertBothWays(reply, "#1 #2 'v' '' #3 #4 #2 #1012 #1001 'ok'");
    }

    [Fact]
    public void A_batch_of_more_commands_than_its_count_can_hold_is_refused()
    {
        var batch = Batch([.. Enumerable.Repeat(new SyncCommand(), MultiCommand.MaxCount)]);
        Assert.Equal(255, Read<MultiCommand>(Write(batch)).Count);

        // Adding a 256th command is accepted; it is the write that throws, as the count no longer
        // fits its byte.
        batch.Add(new SyncCommand());

        Assert.Throws<OverflowException>(() => Write(batch));
    }

    /// <summary>
    /// A byte keeps only 2 of row 258, since 258 - 256 = 2. With the top at 250, the first row from
    /// there down with that remainder is 258 again. Row 1011 leaves 243 and is found from 1000 in
    /// the same way.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(250, 258)]
    [InlineData(1000, 1011)]
    public void A_mine_cell_is_found_again_at_any_depth(int top, int row)
    {
        var cell = new Point(2, row);

        var received = Read<MineGamePickTreasureCommand>(Write(new MineGamePickTreasureCommand { Point = cell })).Point;

        Assert.Equal(cell, BinarySerializationUtils.RestoreMineRow(received, new MineGrid { YTop = top }));
    }

    /// <summary>
    /// Adds the commands in the order given, which is the order of their bytes. StoreType is left
    /// unset for the tests to choose.
    /// </summary>
    private static MultiCommand Batch(params CommandBase[] commands)
    {
        var batch = new MultiCommand
        {
            UserId = 7,
            Sign = "sign",
            ServerVersion = 2,
            GameVersion = "1.0",
            SessionId = "digest",
            StoreVersion = 3,
        };
        Array.ForEach(commands, batch.Add);
        return batch;
    }
}
