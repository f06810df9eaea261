namespace Brightmatch.Desktop.Text;

/// <summary>A font file found on the system; <see cref="Index"/> picks the face inside a collection (.ttc).</summary>
public sealed record FontFace(string Path, int Index, string Family)
{
    /// <summary>Reads the face as a standalone font image (TrueType or CFF-flavoured OpenType, read alike).</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The collection is damaged or lacks the face.</exception>
    public byte[] Load()
    {
        var data = File.ReadAllBytes(Path);
        return TrueTypeCollection.IsCollection(data) ? TrueTypeCollection.ExtractFace(data, Index) : data;
    }
}
