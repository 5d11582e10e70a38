/*
 * Pins the byte format of the notifier messages: a little-endian int id first, then the fields,
 * with short texts behind a length byte and lists or byte arrays behind an int count. One test
 * compares hand-written hex in both directions, another finds the message classes by reflection
 * and sends filled instances through GetBytes and ReadMessage, and the others use damaged frames
 * or messages that can't be written. Bytes turns spaced hex into input, and Filled builds the
 * reflected samples.
 */
using System.Text;
using Garnock.Notifier.Protocol.Commands;
using Garnock.Notifier.Protocol.Events;
using static Garnock.Notifier.Protocol.NotifierProtocolSerialization;

namespace Garnock.Protocol.Tests.Notifier;

public sealed class NotifierFrameTests
{
    /// <summary>
    /// In 0B000000 0173 07000000 the id is 11, the text is one byte long and holds 73 ("s"), and
    /// the user id 7 takes the last four bytes.
    /// </summary>
    [Fact]
    public void Frames_have_their_pinned_bytes()
    {
        (NotifierMessageBase Message, string Hex)[] frames =
        [
            (new NotifierAuthorizeCommand { UserId = 7, Sign = "s" }, "01000000 07000000 0173"),
            (new NotifierEnterChanelCommand { ChanelId = "player_42" }, "02000000 09 706C617965725F3432"),
            (new NotifierSendMessageCommand { ChanelId = "c", Bytes = [1, 2] }, "04000000 0163 02000000 0102"),
            (new NotifierEnterChanelsCommand(), "0C000000 00000000"),
            (new NotifierAdminSetLogChanelCommand { Secret = "s", ChanelId = "c" }, "08000000 0173 0163"),
            (
                new NotifierAdminDownloadLogFileCommand { FileName = "f", Secret = "s", PartSize = 1, PartsCount = 2 },
                "11000000 0166 0173 01000000 02000000"),
            (new NotifierAdminGetChanelUsersCommand { Secret = "s", ChanelId = "c" }, "06000000 0173 0163"),
            (new NotifierAdminSetLogFiltersCommand { Secret = "s", Filters = "f" }, "09000000 0173 0166"),
            (new NotifierAdminGetUserChanelsCommand { Secret = "s", UserId = 7 }, "0B000000 0173 07000000"),
            (new NotifierAdminCheckLoggerCommand { Secret = "s", Message = "m" }, "0F000000 0173 016D"),
            (new NotifierAdminConfigLoggerCommand { Secret = "s", Level = "l" }, "10000000 0173 016C"),
            (new NotifierAuthorizedEvent(), "65000000"),
            (new NotifierAdminChanelUsersReceivedEvent { ChanelId = "c", Users = ["a"] }, "6B000000 0163 01000000 0161"),
            (new NotifierAdminUserChanelsReceivedEvent { UserId = 7, Chanels = ["c"] }, "70000000 07000000 01000000 0163"),
            (new NotifierAdminLogFileReceivedEvent { FileName = "f", FileBytes = [9] }, "74000000 0166 01000000 09"),
            (new NotifierErrorEvent { Error = NotifierError.NeedAuthorization }, "69000000 01"),
            (new NotifierChanelsExitedEvent { ChanelIds = ["b", "a"] }, "72000000 02000000 0162 0161"),
        ];

        Assert.All(frames, frame => Assert.Equal(Bytes(frame.Hex), GetBytes(frame.Message)));
        // Reads with a stray FF behind the frame and writes the result again, so a reader that
        // skips a field or takes in the tail yields other bytes.
        Assert.All(frames, frame => Assert.Equal(Bytes(frame.Hex), GetBytes(ReadMessage(Bytes($"{frame.Hex} FF")))));
    }

    [Fact]
    public void Every_message_comes_back_whole_and_keeps_its_secrets_out_of_the_log()
    {
        var types = typeof(NotifierMessageBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(NotifierMessageBase)));
        var messages = types.Select(Filled).ToList();

        // Ids must run from 1 to 20 and 101 to 116 without gap or repeat, so a new message class
        // fails here until the ranges are extended.
        Assert.Equal([.. Enumerable.Range(1, 20), .. Enumerable.Range(101, 16)], messages.Select(message => message.GetId()).Order());
        Assert.All(messages, message =>
        {
            var read = ReadMessage(GetBytes(message));
            Assert.IsType(message.GetType(), read);
            Assert.Equivalent(message, read, strict: true);
            // Filled sets a text property to its own name in angle brackets, which lets this
            // pattern spot a leaked Sign or Secret.
            Assert.DoesNotMatch("<Sign>|<Secret>", message.ToString());
        });
    }

    /// <summary>
    /// In turn: an id without its body, a list claiming 2147483647 items but holding one, a list
    /// count of -1, a byte count of -1, and the unregistered id 21.
    /// </summary>
    [Theory]
    [InlineData("02000000", typeof(EndOfStreamException))]
    [InlineData("0C000000 FFFFFF7F 0161", typeof(EndOfStreamException))]
    [InlineData("0C000000 FFFFFFFF", typeof(ArgumentOutOfRangeException))]
    [InlineData("04000000 00 FFFFFFFF", typeof(ArgumentOutOfRangeException))]
    [InlineData("15000000", typeof(InvalidDataException))]
    public void A_broken_frame_is_refused(string hex, Type error) => Assert.Throws(error, () => ReadMessage(Bytes(hex)));

    /// <summary>
    /// Unlike a list with the same count, a body claiming 2147483647 bytes doesn't throw: the three
    /// bytes left, 68 69 21, become "hi!".
    /// </summary>
    [Fact]
    public void A_body_longer_than_its_frame_is_cut_to_what_is_there()
    {
        var message = ReadMessage(Bytes("68000000 0163 FFFFFF7F 686921"));

        Assert.Equal("NotifierMessageReceivedEvent-ChanelId: c, Bytes: hi!", message.ToString());
    }

    /// <summary>
    /// Id 21 finds no writer at all; id 2 finds one, but its cast of the Impostor fails.
    /// </summary>
    [Fact]
    public void A_message_that_is_unknown_or_incomplete_is_not_written()
    {
        Assert.Equal(
            "Command writer for commandId '21' not registered.",
            Assert.Throws<InvalidOperationException>(() => GetBytes(new Impostor(21))).Message);
        Assert.Throws<InvalidCastException>(() => GetBytes(new Impostor(2)));
        Assert.Throws<ArgumentNullException>(() => GetBytes(new NotifierSendMessageCommand { ChanelId = "c" }));
    }

    /// <summary>
    /// D800 is half a surrogate pair and has no UTF-8 form. The byte FF is not valid UTF-8 either,
    /// but reading replaces it, so that text would not be written back as the same byte.
    /// </summary>
    [Fact]
    public void Broken_text_is_refused_on_writing_and_patched_on_reading()
    {
        Assert.Throws<EncoderFallbackException>(() => GetBytes(new NotifierEnterChanelCommand { ChanelId = "\uD800" }));
        Assert.Equal("\uFFFD", Assert.IsType<NotifierEnterChanelCommand>(ReadMessage(Bytes("02000000 01FF"))).ChanelId);
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    private static NotifierMessageBase Filled(Type type)
    {
        var message = (NotifierMessageBase)Activator.CreateInstance(type)!;
        foreach (var property in type.GetProperties())
        {
            // The first value whose runtime type fits is taken. A property of a type not
            // represented here makes First throw, so the list has to grow with it.
            object[] values =
                [$"<{property.Name}>", property.Name.Length, true, new byte[] { 1 }, new List<string> { "a" }, NotifierError.Internal];
            property.SetValue(message, values.First(property.PropertyType.IsInstanceOfType));
        }

        return message;
    }

    private sealed class Impostor(int id) : NotifierMessageBase
    {
        public override int GetId() => id;
    }
}
