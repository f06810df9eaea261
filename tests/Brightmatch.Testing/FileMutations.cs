using CsCheck;

namespace Brightmatch.Tests;

/// <summary>
/// A real file with one to three edits, as a disk fault or a careless hand would make them: a byte dropped, replaced
/// or added, a piece of JSON, a bad UTF-8 sequence or a lone surrogate escape put in, a stretch doubled, the end cut off.
/// </summary>
public static class FileMutations
{
    private static readonly byte[][] Pieces =
    [
        [0xFF], [0xC3], [0x80], [0xED, 0xA0, 0x80], [0xEF, 0xBB, 0xBF], [0x00],
        "\\ud800"u8.ToArray(), "\\udfff\\ud800"u8.ToArray(), "\\u0000"u8.ToArray(), "\\"u8.ToArray(),
        "\""u8.ToArray(), "{"u8.ToArray(), "}"u8.ToArray(), "["u8.ToArray(), ","u8.ToArray(), ":"u8.ToArray(),
        "-1"u8.ToArray(), "1e999"u8.ToArray(), "99999999999999999999"u8.ToArray(), "null"u8.ToArray(), "true"u8.ToArray(),
    ];

    public static Gen<byte[]> Of(byte[] original) =>
        Gen.Select(Gen.Int[0, 4], Gen.Int[0, int.MaxValue], Gen.Int[0, Pieces.Length - 1]).Array[1, 3]
            .Select(edits => edits.Aggregate(original, static (bytes, e) => Apply(bytes, e.Item1, e.Item2, Pieces[e.Item3])));

    private static byte[] Apply(byte[] bytes, int kind, int at, byte[] piece)
    {
        var i = at % (bytes.Length + 1);
        var rest = i < bytes.Length ? bytes.AsSpan(i + 1) : [];
        return kind switch
        {
            0 => [.. bytes.AsSpan(0, i), .. rest],
            1 => [.. bytes.AsSpan(0, i), .. piece, .. rest],
            2 => [.. bytes.AsSpan(0, i), .. piece, .. bytes.AsSpan(i)],
            3 => [.. bytes.AsSpan(0, i), .. bytes.AsSpan(i / 2, i - i / 2), .. bytes.AsSpan(i)],
            _ => bytes[..i],
        };
    }
}
