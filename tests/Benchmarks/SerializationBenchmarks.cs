/*
 * Times writing a busy town to bytes, and writing it and reading it back. Both use one serializer
 * and one profile, made with the class and so outside the measurement. The second figure contains
 * the first, so reading costs their difference.
 */
using BenchmarkDotNet.Attributes;
using Garnock.Domain.Tests;
using Garnock.Serialization;
using Garnock.Serialization.Core;

namespace Hollowmere.Benchmarks;

[MemoryDiagnoser]
public class SerializationBenchmarks
{
    private readonly VersionedSerializer _serializer = new();
    private readonly UserProfile _profile = BusyTown.Create().Profile;

    /// <summary>The server writes the town after every batch.</summary>
    [Benchmark]
    public byte[] WriteTown() => _serializer.WriteObject(_profile, GrownTown.Config, Versions.Mine);

    /// <summary>Its budget is 5 milliseconds.</summary>
    [Benchmark]
    public UserProfile WriteAndReadTown() => _serializer.ReadObject<UserProfile>(WriteTown(), GrownTown.Config).Subject;
}
