/*
 * Provides a dictionary whose enumeration order follows from its history of additions and removals
 * alone. A hash map leads from each key to a slot number, and a list of slots holds the entries;
 * lookups go through the map, walks go through the list. Removing an entry blanks its slot and
 * puts the number on a stack, from which the next addition takes it. The key and value views and
 * the enumerator read the live table, and a counter of additions lets a walk notice that it has
 * become invalid.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Garnock.Domain.Model.Data;

/// <summary>
/// A map that enumerates in slot order: entries take slots as they are added, and the slot freed last is reused first.
/// Seeded draws and the stored state depend on that order, which the base library's maps don't promise.
/// </summary>
public sealed class SlotDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, int> _slotOfKey = [];
    /// <summary>
    /// A null marks a free slot. Each slot number is either in the key map or on the free stack,
    /// never in both.
    /// </summary>
    private readonly List<KeyValuePair<TKey, TValue>?> _slots = [];
    private readonly Stack<int> _freeSlots = [];
    /// <summary>
    /// Only grows, and only when a key is added; replacing, removing and clearing leave it alone,
    /// so they don't stop a walk.
    /// </summary>
    private int _additions;

    public SlotDictionary()
    {
    }

    /// <summary>
    /// A repeated key throws. Copying another table keeps its order but closes its gaps, so later
    /// additions to the copy may land elsewhere than in the source.
    /// </summary>
    public SlotDictionary(IEnumerable<KeyValuePair<TKey, TValue>> entries)
    {
        foreach (var (key, value) in entries)
            Add(key, value);
    }

    public int Count => _slotOfKey.Count;

    public ICollection<TKey> Keys => new View<TKey>(this, entry => entry.Key);

    public ICollection<TValue> Values => new View<TValue>(this, entry => entry.Value);

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    /// <summary>Replacing the value of a key keeps its slot.</summary>
    public TValue this[TKey key]
    {
        get => ValueAt(_slotOfKey[key]);
        set
        {
            if (_slotOfKey.TryGetValue(key, out var slot))
                _slots[slot] = new(key, value);
            else
                Add(key, value);
        }
    }

    public void Add(TKey key, TValue value)
    {
        // Only peeks, because the next line throws on a duplicate key and the free slot must then
        // stay on the stack. For example, A, B and C take slots 0, 1 and 2; after removing A and
        // then B, D takes 1 and E takes 0, so the order is E, D, C.
        var slot = _freeSlots.TryPeek(out var freed) ? freed : _slots.Count;
        _slotOfKey.Add(key, slot);
        _additions++;

        if (_freeSlots.TryPop(out _))
            _slots[slot] = new(key, value);
        else
            _slots.Add(new(key, value));
    }

    public bool Remove(TKey key)
    {
        if (!_slotOfKey.Remove(key, out var slot))
            return false;

        // Blanked rather than taken out of the list, which would shift later entries and falsify
        // their slot numbers.
        _slots[slot] = null;
        _freeSlots.Push(slot);
        return true;
    }

    /// <summary>
    /// Forgets the free slots too, so the next entry starts again at slot 0.
    /// </summary>
    public void Clear()
    {
        _slotOfKey.Clear();
        _slots.Clear();
        _freeSlots.Clear();
    }

    public bool ContainsKey(TKey key) => _slotOfKey.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var found = _slotOfKey.TryGetValue(key, out var slot);
        value = found ? ValueAt(slot) : default;
        return found;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> entry) => Add(entry.Key, entry.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> entry) => Holds(entry);

    /// <summary>
    /// Removes the entry only if its value matches as well as its key.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> entry) => Holds(entry) && Remove(entry.Key);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int index)
    {
        foreach (var entry in this)
            array[index++] = entry;
    }

    /// <summary>
    /// Expects an occupied slot; a free one would give a default value instead of an error.
    /// </summary>
    private TValue ValueAt(int slot) => _slots[slot].GetValueOrDefault().Value;

    private bool Holds(KeyValuePair<TKey, TValue> entry) =>
        TryGetValue(entry.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, entry.Value);

    /// <summary>Entries may be replaced or removed during a walk, but not added.</summary>
    public struct Enumerator(SlotDictionary<TKey, TValue> table) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        /// <summary>
        /// The count when the walk began; any difference later means that an entry was added.
        /// </summary>
        private readonly int _additions = table._additions;
        private int _nextSlot;

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_additions != table._additions)
                throw new InvalidOperationException("An entry was added while the table was being enumerated.");

            while (_nextSlot < table._slots.Count)
            {
                // The position moves on before the entry is handed out, so the caller may remove
                // that entry and go on.
                if (table._slots[_nextSlot++] is { } entry)
                {
                    Current = entry;
                    return true;
                }
            }

            return false;
        }

        /// <summary>
        /// Keeps the old count of additions, so a walk broken by an addition still throws after a
        /// reset.
        /// </summary>
        public void Reset() => _nextSlot = 0;

        public readonly void Dispose()
        {
        }
    }

    /// <summary>The keys or the values: live and read-only.</summary>
    private sealed class View<T>(SlotDictionary<TKey, TValue> table, Func<KeyValuePair<TKey, TValue>, T> select) : ICollection<T>
    {
        public int Count => table.Count;

        public bool IsReadOnly => true;

        /// <summary>
        /// Walks the entries one by one, even for keys; ContainsKey on the table uses the hash map
        /// instead.
        /// </summary>
        public bool Contains(T item) => this.Any(other => EqualityComparer<T>.Default.Equals(item, other));

        public void CopyTo(T[] array, int index)
        {
            foreach (var entry in table)
                array[index++] = select(entry);
        }

        /// <summary>
        /// The body starts at the first MoveNext, so additions made between getting this enumerator
        /// and that step don't break the walk.
        /// </summary>
        public IEnumerator<T> GetEnumerator()
        {
            foreach (var entry in table)
                yield return select(entry);
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public void Add(T item) => throw new NotSupportedException();

        public bool Remove(T item) => throw new NotSupportedException();

        public void Clear() => throw new NotSupportedException();
    }
}
