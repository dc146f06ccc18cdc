/*
 * Reading is open to all, while the public Add is left to the owner, which links the item and then
 * calls Append. Append and Remove touch only the storage, so parent links and hooks are their
 * caller's job.
 */
using System.Collections;
using System.Runtime.InteropServices;

namespace Varnhold.Engine.Scenes;

/// <summary>An object's children or components. Its <c>Add</c> lets a tree be written as one nested initialiser.</summary>
public abstract class OwnedList<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public T this[int index] => items[index];

    public abstract void Add(T item);

    public void Add(IEnumerable<T> range)
    {
        foreach (var item in range)
            Add(item);
    }

    /// <summary>
    /// This views the live storage, so nothing may be added or removed while it is in use.
    /// </summary>
    public ReadOnlySpan<T> AsSpan() => CollectionsMarshal.AsSpan(items);

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Append(T item) => items.Add(item);

    internal void Remove(T item) => items.Remove(item);
}
