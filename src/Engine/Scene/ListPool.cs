namespace Kelvane.Engine;

/// <summary>Scratch lists for work that may re-enter itself.</summary>
internal static class ListPool<T>
{
    [ThreadStatic] private static Stack<List<T>>? _spare;

    public static List<T> Rent() => _spare is not null && _spare.TryPop(out var list) ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (_spare ??= []).Push(list);
    }
}
