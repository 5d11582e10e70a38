namespace Garnock.Serialization.Binary;

/// <summary>A message that is being written, with the context of the record at hand.</summary>
internal readonly record struct Output(object? Context, BinaryWriter Writer, ISerialization Serialization);

/// <summary>A message that is being read, with the context of the record at hand.</summary>
internal readonly record struct Input(object? Context, BinaryReader Reader, ISerialization Serialization)
{
    public Dictionary Dictionary => ContextAs<Dictionary>();

    public T ContextAs<T>() where T : class =>
        Context as T ?? throw new InvalidOperationException($"This record can't be read without a {typeof(T).Name} as context.");
}

/// <summary>How one kind of value is written and read.</summary>
internal sealed record Codec<T>(Action<Output, T> Write, Func<Input, T> Read)
{
    /// <summary>A codec for values that are stored as a <typeparamref name="T"/>.</summary>
    public Codec<TValue> Holding<TValue>(Func<TValue, T> store, Func<T, TValue> restore) =>
        new((output, value) => Write(output, store(value)), input => restore(Read(input)));

    /// <summary>A codec for prototypes that are stored as their id and looked up in a table of the read's context.</summary>
    public Codec<TProp> IdIn<TContext, TProp>(Func<TContext, IReadOnlyDictionary<T, TProp>> table, Func<TProp, T> id)
        where TContext : class =>
        new((output, prop) => Write(output, id(prop)), input => table(input.ContextAs<TContext>())[Read(input)]);
}

internal static class Codec
{
    public static readonly Codec<int> Int = new((output, value) => output.Writer.Write(value), input => input.Reader.ReadInt32());

    /// <summary>An int32 in one byte. Refuses what doesn't fit, since its low bits would read back as something else.</summary>
    public static readonly Codec<int> Byte = new(
        (output, value) => output.Writer.Write(ToByte(value)),
        input => input.Reader.ReadByte());

    public static readonly Codec<bool> Bool = new(
        (output, value) => output.Writer.Write(value),
        input => input.Reader.ReadBoolean());

    public static readonly Codec<double> Double = new(
        (output, value) => output.Writer.Write(value),
        input => input.Reader.ReadDouble());

    public static readonly Codec<string> String = new(
        (output, value) => output.Writer.WriteString(value),
        input => input.Reader.ReadString());

    public static readonly Codec<Point> Point = new(
        (output, point) => output.Writer.WritePoint(new Point(ToByte(point.X), ToByte(point.Y))),
        input => input.Reader.ReadPoint());

    /// <summary>Lets the row wrap: see <see cref="BinarySerializationUtils.RestoreMineRow"/>.</summary>
    public static readonly Codec<Point> MineCell = Point.Holding<Point>(cell => new(cell.X, (byte)cell.Y), cell => cell);

    /// <summary>The key of a client setting.</summary>
    public static readonly Codec<byte> SettingKey = Byte.Holding<byte>(key => key, key => (byte)key);

    /// <summary>The low eight bits of the value's number.</summary>
    public static Codec<T> Enum<T>() where T : struct, Enum =>
        Byte.Holding(value => (byte)Convert.ToInt32(value), number => (T)System.Enum.ToObject(typeof(T), number));

    /// <summary>A nested record, by the serializer that is registered for <typeparamref name="T"/>.</summary>
    public static Codec<T> Record<T>() => new(
        (output, value) => output.Serialization.WriteObject(value, output.Context, output.Writer),
        input => input.Serialization.ReadObject<T>(input.Context, input.Reader));

    /// <summary>A presence flag, then the value if there is one.</summary>
    public static Codec<T?> Optional<T>(Codec<T> codec) where T : class => new(
        (output, value) =>
        {
            output.Writer.Write(value is not null);
            if (value is not null)
                codec.Write(output, value);
        },
        input => input.Reader.ReadBoolean() ? codec.Read(input) : null);

    /// <summary>Writes a missing value as <paramref name="standIn"/>.</summary>
    public static Codec<T?> NullAs<T>(this Codec<T> codec, T standIn) where T : class =>
        codec.Holding<T?>(value => value ?? standIn, value => value);

    /// <summary>An int32 count, then the items.</summary>
    public static Codec<List<T>> List<T>(Codec<T> item) => new(
        (output, items) => output.Writer.WriteCollection(items, each => item.Write(output, each)),
        input => input.Reader.ReadCollection(() => item.Read(input)));

    /// <summary>A count of one byte, then the items.</summary>
    public static Codec<List<T>> ShortList<T>(Codec<T> item) => new(
        (output, items) =>
        {
            Byte.Write(output, items.Count);
            items.ForEach(each => item.Write(output, each));
        },
        input => [.. Enumerable.Range(0, Byte.Read(input)).Select(_ => item.Read(input))]);

    /// <summary>A list of records that leaves out those that read as absent.</summary>
    public static Codec<List<T>> Records<T>() => new(
        (output, records) => output.Serialization.WriteCollection(records, output.Context, output.Writer),
        input => input.Serialization.ReadCollection<T>(input.Context, input.Reader));

    public static byte ToByte(int value) => value is >= byte.MinValue and <= byte.MaxValue
        ? (byte)value
        : throw new OverflowException($"{value} doesn't fit in the one byte that the format has for it.");
}
