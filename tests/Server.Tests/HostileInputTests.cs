/*
 * Sends wrongly signed, random and damaged input to the game, login, notifier and account
 * services, and checks that they answer in order, keep refused changes out of the town and keep
 * the log readable. Fill and Any build commands by reflection, Mutate damages encoded bytes, and
 * Noise makes bytes from nothing. The tests feed these to the running server in long loops and
 * then look at the replies, the state and the log.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using Garnock.Notifier.Protocol;
using Garnock.Notifier.Protocol.Commands;
using Hollowmere.Server.Notifier;

namespace Hollowmere.Server.Tests;

public sealed class HostileInputTests : ServerTest
{
    /// <summary>
    /// The seed is fixed so that a failure can be repeated, and xUnit makes a new instance for each
    /// test, so each starts the sequence afresh. An added or removed draw changes all later input
    /// of that test.
    /// </summary>
    private readonly Random _random = new(7);

    [Fact]
    public void A_signature_is_good_for_its_own_user_only()
    {
        var (ann, bob) = (Newcomer("ann"), Newcomer("bob"));
        var forged = ann.Batch(new SetCityNameCommand { CityName = "Robbed" });
        // The batch was made for ann, so changing the user afterwards leaves a signature that does
        // not fit bob.
        forged.UserId = bob.Id;

        AssertRefused(ErrorEvent.InvalidSign, ann.Post("/game", TestPlayer.Encode(forged)));

        Assert.Empty(bob.Open().Profile.CityName);
    }

    [Fact]
    public void A_refused_command_takes_no_secret_into_the_log()
    {
        const string secret = "hunter2";
        var player = Newcomer();
        var commands = MessageBase.Id2Message.Values.Select(create => create())
            .OfType<CommandBase>()
            .Where(command => SecretsOf(command).Any())
            .ToList();

        foreach (var command in commands)
        {
            // Fill has to run first, since it would overwrite the secret with a value of its own.
            Fill(command, player);
            foreach (var property in SecretsOf(command))
                property.SetValue(command, secret);
            Assert.IsType<ErrorEvent>(Assert.Single(player.Send(command)));
        }

        // An empty log would let the next assertion pass without checking anything.
        Assert.NotEmpty(Log);
        Assert.DoesNotContain(Log, line => line.Contains(secret) || line.Contains(player.Identity.Sign));

        // Commands are found by property name, so a new one with such a name is covered without a
        // change here. The property must hold a string, or setting the secret throws.
        static IEnumerable<PropertyInfo> SecretsOf(CommandBase command) => command.GetType().GetProperties().Where(property =>
            property.Name is "Login" or "Password" or "Sign" || property.Name.EndsWith("Token", StringComparison.Ordinal));
    }

    [Fact]
    public void What_a_player_wrote_reaches_the_log_on_one_line_that_it_cannot_disguise()
    {
        var player = Newcomer();

        // Between the letters stand a null, a right-to-left override, a line break, a line
        // separator, a bell and an invisible tag letter. Each run becomes one space, the two
        // characters of the line break included.
        player.Ask<ErrorEvent>(new SendFriendshipInvitationByCodeCommand { InviteCode = "a\0b\u202Ec\r\nd\u2028e\u0007f\U000E0041g" });

        var line = Assert.Single(Log, line => line.Contains("InviteCode", StringComparison.Ordinal));
        Assert.Contains("InviteCode: a b c d e f g", line);
        // Goes by runes because the tag letter takes two chars, and neither half alone would show
        // its category.
        Assert.DoesNotContain(line.EnumerateRunes(), rune => Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator);
    }

    [Fact]
    public void Random_bytes_get_an_error()
    {
        var player = Newcomer();
        // Makes 1000 posts, alternating between the two paths. Noise may be empty, and even an
        // empty body must bring exactly one error.
        foreach (var path in Enumerable.Repeat<string[]>(["/login", "/game"], 500).SelectMany(paths => paths))
        {
            // A sound beginning takes the bytes deeper into the readers.
            byte[] body = _random.Next(4) == 0 ? Noise() : [8, 0, 0, 0, (byte)_random.Next(160), 0, 0, 0, .. Noise()];
            Assert.IsType<ErrorEvent>(Assert.Single(player.Post(path, body)));
        }
    }

    [Fact]
    public void A_mutated_command_is_either_a_good_one_or_refused_without_a_trace()
    {
        var player = Veteran();
        var samples = MessageBase.Id2Message.Values.Select(create => create())
            .OfType<CommandBase>()
            .Where(command => command is not (MultiCommand or ResetProfileCommand or CheatCommand))
            .ToList();
        var town = StateOnServer(player);
        var refusals = 0;

        for (var round = 0; round < 1200; round++)
        {
            Clock.Now += _random.Next(60);
            var request = TestPlayer.Encode(player.Batch(Fill(samples[round % samples.Count], player)));
            var reply = player.Post("/game", _random.Next(2) == 0 ? request : Mutate(request));
            (var before, town) = (town, StateOnServer(player));
            // The right side of the assignment above is read first, so before holds the town of
            // the previous round and town the current one. Only a reply of a single error counts
            // as a refusal, and then the two must be equal.
            if (reply.ToList() is not [ErrorEvent])
                continue;

            refusals++;
            Assert.True(before == town, Log.Last());
        }

        // The range keeps the test meaningful: of 1200 requests at least 600 must be refused and
        // at least 50 must not.
        Assert.InRange(refusals, 600, 1150);
        // A rollback after an exception logs a line with another beginning, so this also shows
        // that no rule threw.
        Assert.DoesNotContain(Log, line => !line.StartsWith("Refused", StringComparison.Ordinal));

        StopServer();
        Assert.Equal(town, StateOnServer(player));
    }

    [Fact]
    public async Task Random_and_mutated_frames_leave_the_notifier_working()
    {
        var player = Newcomer();
        using var listener = await TestListener.EnterAsync(player);
        var message = PlayerMessage.InvitationAccepted(player.Id, Hazel);
        var sound = NotifierProtocolSerialization.GetBytes(
            new NotifierSendMessageCommand { ChanelId = "empty", Bytes = message.Bytes });

        for (var round = 0; round < 1000; round++)
        {
            // Even rounds keep the first four bytes and damage only what follows, while odd rounds
            // put noise behind a first byte from 6 to 21. Listening after each frame shows that
            // the connection still works.
            await listener.SendAsync(
                round % 2 == 0 ? [4, 0, 0, 0, .. Mutate(sound[4..])] : [(byte)_random.Next(6, 22), 0, 0, 0, .. Noise()]);
            await listener.HeardAsync();
        }

        await listener.SendAsync(Noise());
        Assert.Equal(["Internal"], await listener.HeardAsync());
        Assert.Empty(Log);
    }

    [Fact]
    public async Task Mutated_account_requests_never_fail_the_server()
    {
        Options = Options with { DeliverSignInCode = (_, _) => { } };
        // Goes straight to the local server, whatever proxy the machine has set.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        string[] operations = ["init", "auth", "code", "me", "facebook", "apple", "logout", "service-unlink"];
        var sound = Encoding.UTF8.GetBytes("""{"app":7,"tk":"\ud83d\ude00","email":"a@b.c","req":"r","code":123456,"fb":"f"}""");

        for (var round = 0; round < 1000; round++)
        {
            var url = $"{Server.Address}/account/v1/{operations[round % operations.Length]}";
            using var response = await http.PostAsync(url, new ByteArrayContent(Mutate(sound)));
            // Both ends are included: 400 is still a proper answer, while 401, 404 or 500 fails
            // the test.
            Assert.InRange((int)response.StatusCode, 200, 400);
        }
    }

    /// <summary>
    /// Gives 0 to 39 bytes, drawn mostly from values at the edges of signed and unsigned bytes.
    /// </summary>
    private byte[] Noise() => _random.GetItems<byte>([0, 0, 1, 2, 9, 127, 128, 255], _random.Next(40));

    /// <summary>
    /// One time in five cuts the end off, possibly leaving nothing. Otherwise it overwrites one
    /// byte of a copy, so callers can reuse their array. Half of those hits fall within the last 12
    /// bytes: of 40 bytes, indexes 28 to 39. The new value may equal the old one. The input must
    /// not be empty, or the index throws.
    /// </summary>
    private byte[] Mutate(byte[] bytes)
    {
        if (_random.Next(5) == 0)
            return bytes[.._random.Next(bytes.Length)];

        var mutated = bytes.ToArray();
        var tail = _random.Next(2) == 0 ? Math.Min(12, bytes.Length) : bytes.Length;
        mutated[^_random.Next(1, tail + 1)] = (byte)_random.Next(256);
        return mutated;
    }

    /// <summary>Gives every field a value that can be written and that often means something in the town.</summary>
    private T Fill<T>(T subject, TestPlayer player)
        where T : notnull
    {
        foreach (var property in subject.GetType().GetProperties().Where(property => property.SetMethod is { IsPublic: true }))
            property.SetValue(subject, property.Name == "Time" ? 0 : Any(property.PropertyType, player));
        return subject;
    }

    private object Any(Type type, TestPlayer player)
    {
        if (type == typeof(int))
            return Pick([0, 0, 1, 1, 2, 3, 9, 255]);
        if (type == typeof(bool))
            return Pick([true, false]);
        if (type == typeof(string))
            return Pick(["", "word", "' OR 1=1; --"]);
        if (type == typeof(Point))
            return Pick([Pick(player.Profile.City.Buildings.ToList()).Point, new Point(_random.Next(256), _random.Next(256))]);
        if (type.IsEnum)
            return Enum.ToObject(type, _random.Next(5));
        // Looked up before anything is constructed, so a command refers to an entry that the
        // configuration really holds.
        if (PrototypesOf(type) is { Count: > 0 } prototypes)
            return Pick(prototypes);

        // An abstract type is replaced by a random subclass from its own assembly, which needs a
        // parameterless constructor.
        var concrete = type.IsAbstract ? Pick(type.Assembly.GetTypes().Where(each => each.IsSubclassOf(type)).ToList()) : type;
        var made = Activator.CreateInstance(concrete)!;
        if (made is System.Collections.IList list)
            list.Add(Any(type.GenericTypeArguments[0], player));
        // Generic collections are returned as made. Fill would also set a list's Capacity, which
        // throws when it is below the number of items.
        return type.IsGenericType ? made : Fill(made, player);
    }

    /// <summary>
    /// Finds the first section keyed by int whose values have exactly this type, and gives null if
    /// there is none. The section's type is known only at run time, hence dynamic, and the cast
    /// works because the values are reference types.
    /// </summary>
    private static List<object>? PrototypesOf(Type type) => new object[] { Config, Config.Constants.RatingSettings }
        .SelectMany(owner => owner.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(section => section.PropertyType.GenericTypeArguments.SequenceEqual([typeof(int), type]))
            .Select(section => ((IEnumerable<object>)((dynamic)section.GetValue(owner)!).Values).ToList()))
        .FirstOrDefault();

    /// <summary>
    /// The list must not be empty, as index 0 would then be out of range.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}
