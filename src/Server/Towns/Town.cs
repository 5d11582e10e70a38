namespace Hollowmere.Server.Towns;

/// <param name="Time">The town's time when the change was made.</param>
internal sealed record JournalEntry(int Number, int Time, TownChange Change);

/// <summary>A player's live town: the twin of the state that their client holds.</summary>
internal sealed class Town(byte[] snapshot, Dictionary dictionary, Ledger ledger)
{
    private List<JournalEntry> _unsavedEntries = [];
    private byte[]? _unsavedSnapshot;

    /// <summary>Change the profile only through <see cref="Apply"/>, or just before <see cref="TakeSnapshot"/>.</summary>
    public GameApi Game { get; private set; } = Assemble(snapshot, dictionary);

    public UserProfile Profile => Game.Profile;

    public int Id => Profile.Id;

    /// <summary>Saved with the town's next change, or after <see cref="MarkChanged"/>.</summary>
    public Ledger Ledger { get; private set; } = ledger;

    public int JournalLength { get; private set; }

    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Makes the change at the town's own time and, if the rules accept it, writes it into the journal.</summary>
    public ActionResult Apply(TownChange change)
    {
        var result = change.ApplyTo(Game);
        if (!result.IsOk)
            return result;

        _unsavedEntries.Add(new JournalEntry(++JournalLength, Profile.Time, change));
        MarkChanged();
        return result;
    }

    public ActionResult Replay(JournalEntry entry)
    {
        JournalLength = entry.Number;
        Game.Actions.StepTo(entry.Time);
        return entry.Change.ApplyTo(Game);
    }

    /// <summary>
    /// Goes on with what a client makes of the town's bytes, since reading and assembling are not without effect.
    /// </summary>
    /// <returns>The profile to send, which the town no longer uses.</returns>
    public UserProfile TakeSnapshot()
    {
        var profile = Profile;
        StartOver(profile);
        return profile;
    }

    public void Reset(UserProfile profile)
    {
        Ledger = new Ledger();
        StartOver(profile);
    }

    public UserProfile CopyProfile() => Wire.Read<UserProfile>(Wire.Write(Profile, dictionary), dictionary);

    public void MarkChanged() => HasUnsavedChanges = true;

    public (byte[]? Snapshot, List<JournalEntry> Entries) TakeUnsavedChanges()
    {
        var changes = (_unsavedSnapshot, _unsavedEntries);
        (_unsavedSnapshot, _unsavedEntries, HasUnsavedChanges) = (null, [], false);
        return changes;
    }

    private static GameApi Assemble(byte[] bytes, Dictionary dictionary) =>
        new(Wire.Read<UserProfile>(bytes, dictionary), dictionary);

    private void StartOver(UserProfile profile)
    {
        _unsavedSnapshot = Wire.Write(profile, dictionary);
        _unsavedEntries.Clear();
        Game = Assemble(_unsavedSnapshot, dictionary);
        JournalLength = 0;
        MarkChanged();
    }
}
