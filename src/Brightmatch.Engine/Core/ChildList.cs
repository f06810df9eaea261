using System.Collections;

namespace Brightmatch.Platform;

/// <summary>A read-only view of a transform's children. Its enumerator is the list's own struct, so a foreach over the
/// children (which screens and the board do every frame) allocates nothing, as one over an interface would.</summary>
public readonly struct ChildList(List<Transform> list) : IReadOnlyList<Transform>
{
    public int Count => list.Count;

    public Transform this[int index] => list[index];

    public List<Transform>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
