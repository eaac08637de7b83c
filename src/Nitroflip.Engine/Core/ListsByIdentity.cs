namespace Nitroflip.Engine.Core;

/// <summary>
/// Finding and removing an object in a list by identity. A list's own Remove, IndexOf and
/// Contains go through the type's default comparer, which the runtime makes the first time a
/// type is searched: an allocation in the middle of play (the first star picked up, the first wreck).
/// </summary>
internal static class ListsByIdentity
{
    public static int IndexOfSame<T>(this List<T> list, T item) where T : class
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    public static bool ContainsSame<T>(this List<T> list, T item) where T : class => list.IndexOfSame(item) >= 0;

    public static bool RemoveSame<T>(this List<T> list, T item) where T : class
    {
        var index = list.IndexOfSame(item);
        if (index < 0) return false;
        list.RemoveAt(index);
        return true;
    }
}
