/*
 * Finds an object's key with a registered function, and a key's class in a separate table. The two
 * must agree, or an object is read as another class; registration comes before lookup.
 */
namespace Garnock.Serialization.Core;

/// <summary>Which key an object is written under, and which class a key is read as.</summary>
internal sealed class TypeMapper<TBase>
{
    private readonly Dictionary<int, Type> _key2Type = [];
    private Func<TBase, int>? _getKeyFunc;

    public TypeMapper<TBase> RegisterKeyGetter(Func<TBase, int> func)
    {
        _getKeyFunc = func;
        return this;
    }

    public TypeMapper<TBase> RegisterTypeKey<T>(int key) where T : TBase => RegisterTypeKey(key, typeof(T));

    public TypeMapper<TBase> RegisterTypeKey<T>(Enum key) where T : TBase => RegisterTypeKey<T>(Convert.ToInt32(key));

    public TypeMapper<TBase> RegisterTypeKey(int key, Type type)
    {
        // Add throws on a repeated key, but one class may stand under several keys.
        _key2Type.Add(key, type);
        return this;
    }

    public int GetKey(TBase subject) => _getKeyFunc!(subject);

    public Type GetType(int key) => _key2Type.TryGetValue(key, out var type)
        ? type
        : throw new InvalidDataException(
            $"Serialization mapping for base type '{typeof(TBase).Name}' and key '{key}' not registered.");
}
