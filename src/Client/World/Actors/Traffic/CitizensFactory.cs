/*
 * Lends out agents from one pool per key and takes them back for reuse under the same key.
 */
namespace Hollowmere.Client.World.Actors.Traffic;

/// <summary>Keeps a pool for each kind of citizen and car.</summary>
internal sealed class CitizensFactory
{
    private const int InitialCapacity = 2;

    private readonly Dictionary<string, ObjectPool<AIAgent>> _pool = [];

    public AIAgent GetAiAgentInstance(AIAgent template, Node parent, string key)
    {
        // The template and the parent count only at a key's first request.
        if (!_pool.TryGetValue(key, out var pool))
            _pool[key] = pool = new ObjectPool<AIAgent>(template, InitialCapacity, parent);
        return pool.Pop(true);
    }

    /// <summary>
    /// A key that was never requested has no pool, and the lookup throws.
    /// </summary>
    public void PushAiAgent(AIAgent agent, string key) => _pool[key].Push(agent);
}
