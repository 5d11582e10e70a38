/*
 * Puts the server under load from one machine and checks the limits that hold it: mail, new towns,
 * sign-ins, wrong codes and notifier sockets. The tests read or replace `Options.Limits`, drive
 * the server through test players, plain HTTP or listeners, and then assert on sizes, times or
 * counts. Waiting for a period to pass is done by moving the shared `Clock`, while the floods
 * themselves are bounded by real stopwatches. The helpers at the end open sockets and devices in
 * bulk and turn refusals and closed sockets into values that a test can count.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Garnock.Notifier.Protocol.Commands;
using Garnock.Notifier.Protocol.Events;
using Xunit.Abstractions;

namespace Hollowmere.Server.Tests;

/// <summary>What a script on the same machine can do to the server in a few seconds, measured.</summary>
[Collection(nameof(SoakTests))]
public sealed class SoakTests(ITestOutputHelper output) : ServerTest
{
    private const int Megabyte = 1 << 20;

    [Fact]
    public void A_flood_of_mail_leaves_the_receivers_town_small_and_quick_to_hand_out()
    {
        // Whichever comes first ends the flood, the count or twenty seconds. At 15 mails a batch
        // the count is reached after 1,334 batches, which is 20,010 mails, since only whole
        // batches are sent.
        const int attempts = 20_000;
        const int perBatch = 15;
        var (victim, sender) = Befriend("victim", "sender");
        var longest = new string('x', 3990);
        var mail = new SendMailMessageCommand { ReceiverUserId = victim.Id, Subject = "Spam", Message = longest };
        var sending = Stopwatch.StartNew();

        var delivered = 0;
        for (var sent = 0; sent < attempts && sending.Elapsed < TimeSpan.FromSeconds(20); sent += perBatch)
            delivered += sender.Send(Enumerable.Repeat(mail, perBatch)).OfType<MailSentEvent>().Count();

        // Delivered mails are only reported, not asserted, because their number depends on the
        // machine; the size and the time of the town are what must stay bounded.
        var (size, time) = HandOut(victim);
        output.WriteLine($"{delivered} mails delivered in {sending.Elapsed}; the town is {size} bytes, handed out in {time}.");
        Assert.InRange(size, 0, Megabyte / 2);
        Assert.InRange(time, TimeSpan.Zero, TimeSpan.FromMilliseconds(200));
    }

    [Fact]
    public void Many_new_devices_leave_the_memory_as_it_was_and_their_towns_as_they_were()
    {
        // Half of the two thousand that the figures were measured with, for time; without the limit each town stayed.
        const int devices = 1_000;
        // With the usual allowance one address would be refused long before a thousand towns, so
        // it is lifted for this test.
        Options = Options with { Limits = Options.Limits with { TownsFoundedPerAddress = new(int.MaxValue, TimeSpan.FromHours(1)) } };
        var first = Newcomer("first");
        var before = StateOnServer(first);
        // These fifty are opened before the first reading, so what the process loads once for its
        // first towns doesn't count as growth.
        OpenNewDevices(50);
        var (heap, resident) = (GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet);

        var founding = Stopwatch.StartNew();
        OpenNewDevices(devices - 50);
        var growth = GC.GetTotalMemory(forceFullCollection: true) - heap;

        output.WriteLine(
            $"{devices} towns founded and opened in {founding.Elapsed}: the heap grew by {growth / Megabyte} MB, " +
            $"the process from {resident / Megabyte} MB to {Environment.WorkingSet / Megabyte} MB.");
        // The heap may also shrink, so there is no lower bound. The upper one leaves about 110 KB
        // for each of the 950 towns founded between the two readings.
        Assert.InRange(growth, long.MinValue, 100 * Megabyte);
        Assert.Equal(before, StateOnServer(first));
    }

    [Fact]
    public void One_address_founds_a_bounded_number_of_towns_and_its_known_devices_still_come_in()
    {
        var allowance = Options.Limits.TownsFoundedPerAddress;
        var first = Newcomer("first");

        // The first newcomer has used one place of the allowance, so Count - 1 more fill it and
        // the next device is the first to be refused.
        OpenNewDevices(allowance.Count - 1);
        using var refused = new TestPlayer("1_one-too-many", () => Server.Address, Clock);
        AssertRefused(
            ErrorEvent.DDosProtectionActivated, refused.AskLoginServer(new LoginCommand { Login = refused.LoginId, Password = "" }));
        // This device already has its town, so coming back founds nothing and must work although
        // the allowance is used up.
        first.Open();

        // Moving the clock on by one whole period frees the allowance, and the device that was
        // refused now gets its town.
        Clock.Now += (int)allowance.Period.TotalSeconds;
        refused.Open();
    }

    [Fact]
    public async Task Every_loopback_address_counts_as_the_one_machine_that_it_is()
    {
        // Linux answers on all of 127.0.0.0/8, so a script can connect from as many addresses as it likes.
        IPAddress[] addresses = [IPAddress.Loopback, IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3")];
        var once = new Allowance(1, TimeSpan.FromHours(1));
        Options = Options with
        {
            DeliverSignInCode = (_, _) => { },
            Limits = new ServerLimits { TownsFoundedPerAddress = once, SignInsPerAddress = once, NotifierSocketsPerAddress = 1 },
        };
        // One counter serves all three addresses. If each address had its own allowance, the first
        // two figures would end at 3 instead of 1.
        var (founded, signIns, sockets) = (0, 0, new List<TestListener>());

        foreach (var (address, index) in addresses.Select((address, index) => (address, index)))
        {
            using var device = new TestPlayer($"1_device-{index}", () => Server.Address, Clock, address);
            founded += device.AskLoginServer(new LoginCommand { Login = device.LoginId, Password = "" }).OfType<LoggedEvent>().Count();

            using var http = new HttpClient(TestPlayer.Handler(address));
            signIns += (await AskAsync(http, "auth", new { email = $"player{index}@example.org" })).Status == 200 ? 1 : 0;

            var (admitted, _) = await OpenIdleSocketsAsync(device, 1, address);
            sockets.AddRange(admitted);
        }

        Assert.Equal((1, 1), (founded, signIns));
        // With one socket allowed, each new socket pushes out the one before it, even from another
        // address. So all but the last must be closed.
        foreach (var socket in sockets[..^1])
            Assert.Null(await ClosedAsync(socket));
        sockets.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task Guessing_sign_in_codes_is_rationed_so_that_a_code_would_take_years()
    {
        // The server delivers codes into this queue. One is taken for each sign-in that started,
        // which keeps every code paired with its own request.
        var codes = new Queue<int>();
        Options = Options with { DeliverSignInCode = (_, code) => codes.Enqueue(int.Parse(code)) };
        var (signIns, wrongCodes) = (Options.Limits.SignInsPerAddress, Options.Limits.WrongCodesPerAddress);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var (started, checkedCodes, attempts) = (0, 0, 0);
        var guessing = Stopwatch.StartNew();

        for (; attempts < 10_000 && guessing.Elapsed < TimeSpan.FromSeconds(3); attempts++)
        {
            var (status, answer) = await AskAsync(http, "auth", new { email = "ann@example.org" });
            // A refused sign-in has no request to guess at, so the loop goes on without touching
            // the queue.
            if (status != 200)
                continue;

            started++;
            var (req, code) = ((string)answer["req"]!, codes.Dequeue());
            for (var guess = 1; guess <= 5; guess++)
            {
                // The offsets 1 to 5 never hit the right code, and the remainder keeps the guess
                // below a million: 999,998 gives 999,999, then 0, 1, 2 and 3.
                var (_, refusal) = await AskAsync(http, "code", new { req, code = (code + guess) % 1_000_000 });
                // Only refusals with code 3 count as checked guesses. Their total must equal the
                // allowance for wrong codes, however many guesses were sent.
                checkedCodes += (int)refusal["code"]! == 3 ? 1 : 0;
            }
        }

        // Dividing two time spans gives the number of periods in a year. An allowance of 100 wrong
        // codes a day, for example, makes 36,500 a year, and a million codes would last about 27
        // years.
        var yearsToGuess = 1_000_000 / (wrongCodes.Count * (TimeSpan.FromDays(365) / wrongCodes.Period));
        output.WriteLine($"{attempts} sign-ins tried in {guessing.Elapsed}: {started} started, {checkedCodes} codes checked; " +
            $"guessing a code would take {yearsToGuess:F1} years.");
        Assert.Equal((signIns.Count, wrongCodes.Count), (started, checkedCodes));
        // Another email address doesn't help, because the allowance belongs to the network address
        // that asks.
        Assert.Equal(400, (await AskAsync(http, "auth", new { email = "bob@example.org" })).Status);
        Assert.True(yearsToGuess > 1, $"{yearsToGuess} years");

        // Once the period is over, the owner signs in as ever.
        Clock.Now += (int)signIns.Period.TotalSeconds;
        var request = (string)(await AskAsync(http, "auth", new { email = "ann@example.org" })).Answer["req"]!;
        Assert.Equal(200, (await AskAsync(http, "code", new { req = request, code = codes.Dequeue() })).Status);
    }

    [Fact]
    public async Task One_address_opens_a_bounded_number_of_sockets_and_the_idle_ones_are_closed_soon()
    {
        var player = Newcomer();
        var most = Options.Limits.NotifierSocketsPerAddress;
        var (admitted, refused) = await OpenIdleSocketsAsync(player, most + 20);

        // The newest take the place of the oldest, so the address never holds more than its share.
        Assert.Equal((most + 20, 0), (admitted.Count, refused));
        foreach (var listener in admitted[..20])
            Assert.Null(await ClosedAsync(listener));
        admitted.ForEach(listener => listener.Dispose());

        // The server is stopped before the limit changes, so the shorter time holds for the one
        // that the next Open reaches.
        StopServer();
        Options = Options with { Limits = Options.Limits with { NotifierAuthorizationTime = TimeSpan.FromSeconds(1) } };
        using var authorized = await TestListener.EnterAsync(player.Open());
        (admitted, _) = await OpenIdleSocketsAsync(player, 50);
        var waiting = Stopwatch.StartNew();
        foreach (var listener in admitted)
            Assert.Null(await ClosedAsync(listener));
        output.WriteLine($"{admitted.Count} idle sockets were closed within {waiting.Elapsed}.");

        // The authorized socket was opened before the idle ones, so an answer here shows that the
        // server closes sockets for being idle and not for their age.
        await authorized.SendAsync(new NotifierIsAuthorizedCommand());
        Assert.True(Assert.IsType<NotifierIsAuthorizedEvent>(await authorized.ReceiveAsync()).IsAuthorized);
        admitted.ForEach(listener => listener.Dispose());
    }

    /// <summary>
    /// Both cases leave room for three sockets, the first through the limit per address and the
    /// second through the limit for all. Three idle ones fill it, and each player who enters then
    /// pushes one out.
    /// </summary>
    [Theory]
    [InlineData(3, 1000)]
    [InlineData(100, 3)]
    public async Task Idle_sockets_give_way_to_a_player_and_only_sockets_in_use_fill_the_notifier(int perAddress, int inAll)
    {
        Options = Options with { Limits = Options.Limits with { NotifierSocketsPerAddress = perAddress, NotifierSockets = inAll } };
        var (ann, bob) = (Newcomer("ann"), Newcomer("bob"));
        var (idle, _) = await OpenIdleSocketsAsync(ann, 3);

        using var first = await TestListener.EnterAsync(ann);
        using var second = await TestListener.EnterAsync(bob);
        using var third = await TestListener.EnterAsync(bob);

        // The oldest idle sockets were closed to make room; once all are in use, a new one is refused.
        foreach (var listener in idle)
            Assert.Null(await ClosedAsync(listener));
        // All three places are now held by sockets in use, so nothing can give way and the
        // newcomer itself is turned down.
        var (late, refused) = await OpenIdleSocketsAsync(ann, 1);
        Assert.Equal((0, 1), (late.Count, refused));
        await second.SendAsync(new NotifierIsAuthorizedCommand());
        Assert.True(Assert.IsType<NotifierIsAuthorizedEvent>(await second.ReceiveAsync()).IsAuthorized);
        idle.ForEach(listener => listener.Dispose());
    }

    private static async Task<(List<TestListener> Admitted, int Refused)> OpenIdleSocketsAsync(
        TestPlayer player, int count, IPAddress? from = null)
    {
        var (admitted, refused) = (new List<TestListener>(), 0);
        for (var socket = 0; socket < count; socket++)
        {
            try
            {
                // A refused connection throws here and is counted, and the loop goes on, so the
                // admitted sockets stay in the order of their opening. The tests rely on that
                // order to tell the oldest.
                admitted.Add(await TestListener.ConnectAsync(player, from));
            }
            catch (WebSocketException)
            {
                refused++;
            }
        }

        return (admitted, refused);
    }

    /// <summary>Null once the server has closed the socket, within a bounded wait.</summary>
    private static async Task<NotifierMessageBase?> ClosedAsync(TestListener listener)
    {
        try
        {
            // If the server leaves the socket open and silent, the wait ends in a
            // TimeoutException. That isn't caught, so the test fails instead of taking silence for
            // a closed socket.
            return await listener.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(10));
        }
        catch (WebSocketException)
        {
            return null;
        }
    }

    /// <summary>
    /// The status is returned rather than enforced, so that callers can read the JSON of a refusal
    /// as well as that of a success.
    /// </summary>
    private async Task<(int Status, JsonNode Answer)> AskAsync(HttpClient http, string operation, object request)
    {
        using var response = await http.PostAsJsonAsync($"{Server.Address}/account/v1/{operation}", request);
        return ((int)response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
    }

    /// <summary>The best of three, so that a busy machine doesn't count.</summary>
    private static (int Size, TimeSpan Time) HandOut(TestPlayer player)
    {
        player.Open();
        // Encoded once and outside the stopwatch, so every round sends the same bytes and only the
        // exchange is timed.
        var register = TestPlayer.Encode(player.Batch(new RegisterCommand()));
        // Starting from the longest possible time makes the first round always count as an
        // improvement.
        var best = (Size: 0, Time: TimeSpan.MaxValue);
        for (var round = 0; round < 3; round++)
        {
            var watch = Stopwatch.StartNew();
            var size = player.Exchange("/game", register).Length;
            if (watch.Elapsed < best.Time)
                best = (size, watch.Elapsed);
        }

        return best;
    }

    /// <summary>Each logs in for the first time and fetches its new town, then goes away.</summary>
    private void OpenNewDevices(int count)
    {
        for (var device = 0; device < count; device++)
        {
            // A fresh GUID makes each login the first of its device, so each one founds a town.
            using var player = new TestPlayer($"1_device-{Guid.NewGuid()}", () => Server.Address, Clock);
            player.Open();
        }
    }
}

/// <summary>The soak measures the process's memory, so nothing else may run beside it.</summary>
[CollectionDefinition(nameof(SoakTests), DisableParallelization = true)]
public sealed class SoakCollection;
