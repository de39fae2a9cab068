using System.Collections;

namespace Vorrel.UI;

public abstract partial class AUIManager
{
    /// A stack kept as a list, bottom first, that can also remove an item from its middle.
    public sealed class Stack<T> : IEnumerable<T>
    {
        public Stack()
        {
        }

        /// Copies another stack in its enumeration order (bottom first).
        public Stack(Stack<T> other)
        {
            list.AddRange(other.list);
        }

        public List<T> list { get; } = new();

#pragma warning disable IDE1006 // name of the design
        public int Count => list.Count;
#pragma warning restore IDE1006

        public T this[int index] => list[index];

        public void Push(T item) => list.Add(item);

        /// Removes and returns the top item, or the default when empty.
        public T? Pop()
        {
            if (list.Count == 0)
            {
                return default;
            }
            T item = list[^1];
            list.RemoveAt(list.Count - 1);
            return item;
        }

        public T? Peek() => list.Count == 0 ? default : list[^1];

        /// Removes the first occurrence counted from the bottom.
        public bool Remove(T item) => list.Remove(item);

        public void Clear() => list.Clear();

        public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

        IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
    }
}
