/*
 * Sums values over the last stretch of time without remembering each one: values that fall close
 * together share a bucket, and whole buckets expire. Adding and reading both call Update first,
 * which closes the open bucket and drops old ones, so even a read changes the state. The running
 * total covers the queued buckets and the open one, which spares a read from walking them. Times
 * are expected not to run backwards, because the queue is only checked from its oldest end.
 */
namespace Garnock.Domain.Model.Data.Misc;

/// <summary>A sum over a sliding window of time, kept in buckets and so exact to within one bucket's width.</summary>
public sealed class TimeLimitedCounter
{
    private readonly Queue<Bucket> _buckets = new();
    private int _timeLimit;
    private int _bucketTimeInterval;
    private int _initialTime;
    private int _currentValue;
    private Bucket? _currentBucket;

    /// <summary>
    /// Leaves both durations at 0 for Read to fill; adding a value before that would divide by zero
    /// in OpenBucket.
    /// </summary>
    public TimeLimitedCounter()
    {
    }

    public TimeLimitedCounter(int timeLimit, int bucketTimeInterval)
    {
        _timeLimit = timeLimit;
        _bucketTimeInterval = bucketTimeInterval;
    }

    public static TimeLimitedCounter CreateFromReader(BinaryReader reader)
    {
        var counter = new TimeLimitedCounter();
        counter.Read(reader);
        return counter;
    }

    public void AddValue(int time, int value)
    {
        Update(time);
        _currentBucket ??= OpenBucket(time);
        _currentBucket.Value += value;
        _currentValue += value;
    }

    public int GetValue(int time)
    {
        Update(time);
        return _currentValue;
    }

    /// <summary>Closes the open bucket once it has ended and drops the buckets that the window has left behind.</summary>
    public void Update(int time)
    {
        // Closing comes before dropping, so after a long pause the bucket just closed can expire
        // in the same call.
        if (_currentBucket is not null && time >= _currentBucket.EndTime)
        {
            _buckets.Enqueue(_currentBucket);
            _currentBucket = null;
        }

        // A bucket goes as soon as its start leaves the window. With a limit of 100 and a width of
        // 10, the bucket from 10 to 20 goes at time 110, including what was added at 19.
        while (_buckets.TryPeek(out var oldest) && oldest.EndTime - _bucketTimeInterval <= time - _timeLimit)
            _currentValue -= _buckets.Dequeue().Value;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(_timeLimit);
        writer.Write(_bucketTimeInterval);
        writer.Write(_initialTime);
        writer.Write(_currentValue);
        writer.Write(_currentBucket is not null);
        _currentBucket?.Write(writer);
        writer.Write(_buckets.Count);
        foreach (var bucket in _buckets)
            bucket.Write(writer);
    }

    public void Read(BinaryReader reader)
    {
        // The fields must be read in the order in which Write puts them out.
        _timeLimit = reader.ReadInt32();
        _bucketTimeInterval = reader.ReadInt32();
        _initialTime = reader.ReadInt32();
        _currentValue = reader.ReadInt32();
        _currentBucket = reader.ReadByte() == 1 ? Bucket.CreateFromReader(reader) : null;

        _buckets.Clear();
        for (var left = reader.ReadInt32(); left > 0; left--)
            _buckets.Enqueue(Bucket.CreateFromReader(reader));
    }

    private Bucket OpenBucket(int time)
    {
        // With no bucket left, the grid of bucket borders starts afresh at this time.
        if (_buckets.Count == 0)
        {
            _initialTime = time;
            _currentValue = 0;
        }

        // Ends the bucket on the grid, not a full width from now. With a grid start of 5 and a
        // width of 10, time 27 gives 27 + 10 - 2 = 35.
        return new Bucket { EndTime = time + _bucketTimeInterval - (time - _initialTime) % _bucketTimeInterval };
    }

    private sealed class Bucket
    {
        /// <summary>The first second that no longer belongs to the bucket.</summary>
        public int EndTime { get; set; }

        public int Value { get; set; }

        /// <summary>
        /// Initializers run in written order, so the end time is read first, as Write stores it.
        /// </summary>
        public static Bucket CreateFromReader(BinaryReader reader) =>
            new() { EndTime = reader.ReadInt32(), Value = reader.ReadInt32() };

        public void Write(BinaryWriter writer)
        {
            writer.Write(EndTime);
            writer.Write(Value);
        }
    }
}
