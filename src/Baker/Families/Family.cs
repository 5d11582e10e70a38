namespace Hollowmere.Baker.Families;

/// <summary>
/// A source of baked things. Every concrete subclass is found by reflection. Its jobs run in parallel and are redone
/// only when the family's code, the baker code it mentions, or a content file that the job read has changed.
/// </summary>
internal abstract class Family
{
    /// <summary>False for a family that depends on code outside the baker, which the cache doesn't watch. Keep it quick.</summary>
    public virtual bool IsCached => true;

    /// <summary>A late family runs after all others, sees <see cref="BakeContext.Baked"/> and is never cached.</summary>
    public virtual bool IsLate => false;

    /// <summary>Lists the jobs without doing their work. Their names are unique within the family.</summary>
    public abstract IEnumerable<Job> Jobs(ContentFolder content);
}

internal sealed record Job(string Name, Action<BakeContext> Run);
