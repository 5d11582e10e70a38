using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Xunit.Sdk;

namespace Hollowmere.Playtests.Driver;

partial class Playtest
{
    private readonly ConcurrentQueue<string> _faults = [];
    private readonly List<string> _expectedErrors = [];
    private bool _hasFailed;

    /// <summary>
    /// Switch it off in a test that ends with a reward still waiting in a window. A developer's parting command needs no switch.
    /// </summary>
    public bool ComparesWithServer { get; set; } = true;

    /// <summary>From now on, errors and refusals that hold this text don't fail the test.</summary>
    public Playtest ExpectError(string text)
    {
        _expectedErrors.Add(text);
        return this;
    }

    /// <summary>Sends what is waiting and compares the wallets and storages. It is skipped while nothing can be sent.</summary>
    public Playtest AssertInStep()
    {
        var isSkipped = !ComparesWithServer || !IsInTown || IsOffline || _isServerStopped;
        if (isSkipped || Root.serverAPI.IsSendingLocked || Root.IsOutOfStepOnPurpose)
            return FailOnFaults();

        var theirs = ServerProfile;
        if (ProfileDigest.Of(Profile) != ProfileDigest.Of(theirs))
            Assert.Fail($"Client and server disagree.\nClient: {Describe(Profile)}\nServer: {Describe(theirs)}");
        return FailOnFaults();
    }

    private static string Describe(UserProfile profile)
    {
        var storages = profile.City.Storages.Values.OrderBy(storage => storage.Type).Select(storage =>
        {
            var goods = storage.GetSlots().Where(slot => slot.Count > 0).OrderBy(slot => slot.Product.Id);
            return $"{storage.Type}/{storage.Capacity} [{string.Join(", ", goods.Select(slot => $"{slot.Count} {slot.Product.Name}"))}]";
        });
        return $"{profile.Coins} coins, {profile.Cash} cash, {profile.Xp} xp, {string.Join(", ", storages)}";
    }

    private Playtest FailOnFaults()
    {
        if (_faults.IsEmpty)
            return this;

        var unexpected = new List<string>();
        while (_faults.TryDequeue(out var fault))
        {
            if (!_expectedErrors.Exists(fault.Contains))
                unexpected.Add(fault);
        }

        if (unexpected.Count > 0)
            Assert.Fail(string.Join('\n', unexpected.Distinct().Take(10)));
        return this;
    }

    private void NoteLogEntry(LogEntry entry)
    {
        var isMissingText = entry.Level == LogLevel.Warning && entry.Message.StartsWith("Localization:", StringComparison.Ordinal);

        // The account service logs it as an error when a test has cut the line.
        var isUnanswered = entry.Message.StartsWith("[PellicorID]: url:", StringComparison.Ordinal)
            && entry.Message.Contains("code: 0\n");
        if ((entry.Level >= LogLevel.Error && !isUnanswered) || isMissingText)
            _faults.Enqueue(entry.ToString());
    }

    private void NoteRefusal(CommandBase? command, ErrorEvent error) =>
        _faults.Enqueue($"The server refused {command}: {error.Code} {error.Message}");

    // The closing checks would hide the first failure behind one of their own.
    private void NoteFailedAssertion(object? sender, FirstChanceExceptionEventArgs thrown) => _hasFailed |= thrown.Exception is XunitException;
}
