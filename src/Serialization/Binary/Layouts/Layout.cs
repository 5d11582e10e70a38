using System.Linq.Expressions;
using System.Reflection;

namespace Garnock.Serialization.Binary;

/// <summary>
/// The fields of a record in wire order, stated once for both directions. A member is named by a lambda that reads one
/// property, which needs a setter. Members are required, and checked before the record's first byte, unless said otherwise.
/// </summary>
internal sealed class Layout<T> where T : class
{
    private readonly List<(string Member, Action<T> Check)> _checks = [];
    private readonly List<(Action<Output, T> Write, Action<Input, T> Read)> _steps = [];
    private Func<T> _create = Activator.CreateInstance<T>;

    public Layout<T> Int(Expression<Func<T, int>> member) => Field(member, Codec.Int);

    public Layout<T> Byte(Expression<Func<T, int>> member) => Field(member, Codec.Byte);

    public Layout<T> Bool(Expression<Func<T, bool>> member) => Field(member, Codec.Bool);

    public Layout<T> String(Expression<Func<T, string>> member) => Field(member, Codec.String);

    public Layout<T> Point(Expression<Func<T, Point>> member) => Field(member, Codec.Point);

    public Layout<T> Enum<TEnum>(Expression<Func<T, TEnum>> member) where TEnum : struct, Enum => Field(member, Codec.Enum<TEnum>());

    public Layout<T> Record<TRecord>(Expression<Func<T, TRecord>> member) => Field(member, Codec.Record<TRecord>());

    public Layout<T> Field<TValue>(Expression<Func<T, TValue>> member, Codec<TValue> codec) =>
        Require(member).Nullable(member, codec);

    /// <summary>A member that may be missing: its codec, or else its record's serializer, says how that is written.</summary>
    public Layout<T> Nullable<TValue>(Expression<Func<T, TValue>> member, Codec<TValue>? codec = null)
    {
        var (write, read) = codec ?? Codec.Record<TValue>();
        var get = Getter(member);
        var set = Property(member).SetMethod!.CreateDelegate<Action<T, TValue>>();
        return Custom((output, subject) => write(output, get(subject)), (input, subject) => set(subject, read(input)));
    }

    /// <summary>Checks a member before the record's first byte, ahead of the members whose fields come before its own.</summary>
    public Layout<T> CheckedFirst<TValue>(Expression<Func<T, TValue>> member) => Require(member);

    /// <summary>Checks, before the record's first byte, what a later field needs of the object it holds.</summary>
    /// <param name="path">Tells this check from others of the same name.</param>
    public Layout<T> CheckedFirst(string path, string name, Func<T, object?> value) =>
        Check(path, subject => ExceptionUtils.ThrowNullException(value(subject), name));

    /// <summary>A list, a set or any other collection: of records, unless a codec is given for its items.</summary>
    public Layout<T> List<TItem>(Expression<Func<T, IEnumerable<TItem>>> member, Codec<TItem>? item = null) =>
        Require(member).ListOrEmpty(member, item);

    /// <summary>A list that is written as an empty one when it is missing.</summary>
    public Layout<T> ListOrEmpty<TItem>(Expression<Func<T, IEnumerable<TItem>>> member, Codec<TItem>? item = null) =>
        Collection(member, item is null ? Codec.Records<TItem>() : Codec.List(item));

    /// <summary>A map stored as pairs. A repeated key fails the read.</summary>
    /// <param name="checkedFirst">False for a map that is found missing only when its turn comes to be written.</param>
    public Layout<T> Map<TKey, TValue>(
        Expression<Func<T, IEnumerable<KeyValuePair<TKey, TValue>>>> member,
        Codec<TKey> key,
        Codec<TValue> value,
        bool checkedFirst = true)
        where TKey : notnull
    {
        return (checkedFirst ? Require(member) : CheckedWhenWritten(member)).Collection(member, new(
            (output, pairs) => output.Writer.WritePureDictionary(pairs, k => key.Write(output, k), v => value.Write(output, v)),
            input => [.. input.Reader.ReadPureDictionary(() => key.Read(input), () => value.Read(input))]));
    }

    /// <summary>A map of records that carry their own keys, stored as the list of its values.</summary>
    /// <param name="checkedFirst">False for a map that is found missing only when its turn comes to be written.</param>
    public Layout<T> Keyed<TKey, TValue>(
        Expression<Func<T, IEnumerable<KeyValuePair<TKey, TValue>>>> member,
        Func<TValue, TKey> key,
        Codec<List<TValue>>? list = null,
        bool checkedFirst = true)
    {
        return (checkedFirst ? Require(member) : CheckedWhenWritten(member)).Collection(member, (list ?? Codec.Records<TValue>()).Holding<List<KeyValuePair<TKey, TValue>>>(
            pairs => pairs.ConvertAll(pair => pair.Value),
            values => values.ConvertAll(value => KeyValuePair.Create(key(value), value))));
    }

    /// <summary>Fields that are there only if the fields before them say so.</summary>
    public Layout<T> When(Func<T, bool> condition, Func<Layout<T>, Layout<T>> describe)
    {
        var fields = describe(new Layout<T>());
        return Custom(
            (output, subject) =>
            {
                if (condition(subject))
                    fields.Write(output, subject);
            },
            (input, subject) =>
            {
                if (condition(subject))
                    fields.Fill(input, subject);
            });
    }

    /// <summary>
    /// Fields that are read in a context found from the fields before them; null keeps the present one. They are this record's
    /// own, and so are checked with its other members.
    /// </summary>
    public Layout<T> Within(Func<T, object?> context, Func<Layout<T>, Layout<T>> describe)
    {
        var fields = describe(new Layout<T>());
        foreach (var (member, check) in fields._checks)
            Check(member, check);
        return Custom(
            fields.WriteFields,
            (input, subject) => fields.Fill(input with { Context = context(subject) ?? input.Context }, subject));
    }

    /// <summary>Sets, on reading, what the record doesn't store.</summary>
    public Layout<T> Derived(Action<Input, T> read) => Custom(static (_, _) => { }, read);

    public Layout<T> Custom(Action<Output, T> write, Action<Input, T> read)
    {
        _steps.Add((write, read));
        return this;
    }

    /// <summary>Where a read gets its object from, when that is not the parameterless constructor.</summary>
    public Layout<T> CreatedBy(Func<T> create)
    {
        _create = create;
        return this;
    }

    /// <summary>This layout as a field of another, for an object that has no serializer of its own.</summary>
    public Codec<T> Inline() => new(Write, Read);

    public void Write(Output output, T subject)
    {
        foreach (var (_, check) in _checks)
            check(subject);
        WriteFields(output, subject);
    }

    public T Read(Input input)
    {
        var subject = _create();
        Fill(input, subject);
        return subject;
    }

    private void WriteFields(Output output, T subject)
    {
        foreach (var step in _steps)
            step.Write(output, subject);
    }

    private void Fill(Input input, T subject)
    {
        foreach (var step in _steps)
            step.Read(input, subject);
    }

    private Layout<T> Require<TValue>(Expression<Func<T, TValue>> member)
    {
        if (typeof(TValue).IsValueType)
            return this;

        var get = Getter(member);
        var name = Property(member).Name;
        return Check(name, subject => ExceptionUtils.ThrowNullException(get(subject), name));
    }

    /// <summary>A member is checked once, in the place where it was first named.</summary>
    private Layout<T> Check(string member, Action<T> check)
    {
        if (!_checks.Exists(known => known.Member == member))
            _checks.Add((member, check));
        return this;
    }

    private Layout<T> CheckedWhenWritten<TValue>(Expression<Func<T, TValue>> member)
    {
        var get = Getter(member);
        var name = Property(member).Name;
        return Custom((_, subject) => ExceptionUtils.ThrowNullException(get(subject), name), static (_, _) => { });
    }

    private Layout<T> Collection<TItem>(Expression<Func<T, IEnumerable<TItem>>> member, Codec<List<TItem>> list)
    {
        var get = Getter(member);
        var property = Property(member);
        return Custom(
            (output, subject) => list.Write(output, get(subject) as List<TItem> ?? [.. get(subject) ?? []]),
            (input, subject) => property.SetValue(subject, ConvertTo(property.PropertyType, list.Read(input))));
    }

    private static ICollection<TItem> ConvertTo<TItem>(Type collectionType, List<TItem> items)
    {
        if (collectionType.IsInstanceOfType(items))
            return items;

        var collection = (ICollection<TItem>)Activator.CreateInstance(collectionType)!;
        items.ForEach(collection.Add);
        return collection;
    }

    private static Func<T, TValue> Getter<TValue>(Expression<Func<T, TValue>> member) =>
        Property(member).GetMethod!.CreateDelegate<Func<T, TValue>>();

    private static PropertyInfo Property(LambdaExpression member) =>
        member.Body is MemberExpression { Expression: ParameterExpression, Member: PropertyInfo { CanWrite: true } property }
            ? property
            : throw new ArgumentException($"'{member}' doesn't name a settable property of {typeof(T).Name}.");
}
