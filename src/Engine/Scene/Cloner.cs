/*
 * Clones a tree in two passes. CopyStructure builds each node and component and records it with
 * its copy; only then does CopyFields fill them in, so a field may point to a part of the tree
 * that was built later. Follow decides whether to keep a value, use the copy already made or make
 * one. The _copies map serves both passes and lasts for one call of Clone.
 */
using System.Collections;
using System.Reflection;

namespace Kelvane.Engine;

/// <summary>
/// Copies a tree of nodes so that whatever pointed into the tree points into the copy: fields, collections, nested records,
/// delegates and the variables that lambdas captured. Assets and everything outside the tree are shared.
/// </summary>
internal sealed class Cloner
{
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Compared by identity, so two equal records get a copy each, while an object reached twice
    /// gets one. Containers and objects are entered before their contents are followed, which ends
    /// cycles.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(SceneObject Original, SceneObject Copy)> _pairs = [];

    /// <summary>Copies the tree under <paramref name="root"/> and returns the counterpart of <paramref name="wanted"/>.</summary>
    public static SceneObject Clone(Node root, SceneObject wanted)
    {
        var cloner = new Cloner();
        cloner.CopyStructure(root, null).Name += "(Clone)";
        foreach (var (original, copy) in cloner._pairs)
            cloner.CopyFields(original, copy);
        // Throws KeyNotFoundException if the wanted object is not in the tree under root.
        return (SceneObject)cloner._copies[wanted];
    }

    private Node CopyStructure(Node original, Node? parent)
    {
        var node = Construct(original);
        node.InitializeAsCopy(original, parent);
        foreach (var component in original.Components)
        {
            var copy = Construct(component);
            copy.InitializeAsCopy(component);
            node.Attach(copy);
        }

        foreach (var child in original.Children)
            CopyStructure(child, node);
        return node;
    }

    private T Construct<T>(T original) where T : SceneObject
    {
        var copy = (T)ClonePlan.Of(original.GetType()).Construct();
        _copies[original] = copy;
        _pairs.Add((original, copy));
        return copy;
    }

    private void CopyFields(SceneObject original, SceneObject copy)
    {
        // A created component passes on only its settings; its other fields keep what the copy's
        // constructor gave them.
        var hasLived = original is Component { IsCreated: true };
        foreach (var (field, isSetting, isPlainValue) in ClonePlan.Of(original.GetType()).Fields)
        {
            if (hasLived && !isSetting)
                continue;

            var value = field.GetValue(original);
            if (isPlainValue)
            {
                field.SetValue(copy, value);
                continue;
            }

            // What a constructor makes for each instance is that instance's own, whatever its type.
            var initial = field.GetValue(copy);
            // If the constructor made an object of the same type as the value, Follow copies the
            // value even where its plan says to share it. If both are one object, such as a static
            // default, it stays shared.
            if (!ReferenceEquals(initial, value))
                field.SetValue(copy, Follow(value, isOwned: initial is not null && initial.GetType() == value?.GetType()));
        }
    }

    private object? Follow(object? value, bool isOwned = false)
    {
        if (value is null or string or Asset or MemberInfo or Scene or Coroutine)
            return value;
        if (_copies.TryGetValue(value, out var known))
            return known;

        // A scene object that gets this far has no copy, so it lies outside the tree and is kept.
        return value switch
        {
            SceneObject => value,
            Delegate callback => Rebind(callback),
            Array array => CopyArray(array),
            _ when isOwned || ClonePlan.Of(value.GetType()).FollowsClone => CopyObject(value),
            _ => value,
        };
    }

    /// <summary>
    /// Rebuilds the invocation list in order. Given a handler on a copied component and a static
    /// one, the first is bound to the copy and the second, whose target is null, is reused.
    /// </summary>
    private Delegate? Rebind(Delegate callback)
    {
        Delegate? result = null;
        foreach (var single in Delegate.EnumerateInvocationList(callback))
        {
            var target = Follow(single.Target);
            var bound = ReferenceEquals(target, single.Target) ? single : single.Method.CreateDelegate(single.GetType(), target);
            result = Delegate.Combine(result, bound);
        }

        return result;
    }

    private Array CopyArray(Array array)
    {
        // An empty array has no elements to change, so both sides can share it.
        if (array.Length == 0)
            return array;

        var copy = (Array)array.Clone();
        _copies[array] = copy;
        if (array.Rank == 1 && !ClonePlan.IsPlainValue(array.GetType().GetElementType()!))
        {
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Follow(array.GetValue(i)), i);
        }

        return copy;
    }

    private object CopyObject(object original)
    {
        var type = original.GetType();
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (definition == typeof(Dictionary<,>) || definition == typeof(HashSet<>))
            return CopyHashed((IEnumerable)original, type);

        // For a List<Node>, the shallow copy takes the count; then the inner array is followed and
        // each node of the tree in it is replaced by its copy.
        var copy = ShallowCopy(original);
        _copies[original] = copy;
        foreach (var (field, _, isPlainValue) in ClonePlan.Of(type).Fields)
        {
            if (!isPlainValue)
                field.SetValue(copy, Follow(field.GetValue(original)));
        }

        return copy;
    }

    /// <summary>Filled anew, because a copied key hashes differently.</summary>
    private object CopyHashed(IEnumerable original, Type type)
    {
        // The comparer is passed on as it is, so the copy matches keys by the same rule.
        var copy = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(original))!;
        _copies[original] = copy;
        if (original is IDictionary entries)
        {
            foreach (DictionaryEntry entry in entries)
                ((IDictionary)copy).Add(Follow(entry.Key)!, Follow(entry.Value));
            return copy;
        }

        var add = type.GetMethod("Add")!;
        foreach (var item in original)
            add.Invoke(copy, [Follow(item)]);
        return copy;
    }
}
