/*
 * Checks the font file at FontLocator.BundledPath: which characters it covers, and whether the
 * licence text lying beside it belongs to it. The coverage tests load the face through
 * FontLocator.FindBundled and question the character set that comes back. The licence test reads
 * the raw font bytes with Name, a small parser of the font's own tables, while the last test gives
 * FontCache a path with no font behind it.
 */
using System.Buffers.Binary;
using System.Text;
using Brightmatch.Desktop.Text;

namespace Brightmatch.Tests.Desktop.Fonts;

/// <summary>The font the build takes from its package: beside the binaries, with its licence, and able to draw the
/// game's texts that are not plain ASCII (Chinese goes to a system face).</summary>
public sealed class BundledFontTests
{
    private static string LicencePath => Path.Combine(Path.GetDirectoryName(FontLocator.BundledPath)!, "Inter-LICENSE.txt");

    [Theory]
    [InlineData("Gemstone Valley  ·  Play free!")] // the advert's card
    [InlineData("540 × 960")]
    [InlineData("Level 12 – “Frosty” … €0.99 • ’")]
    [InlineData("Café, Größe, Ærø, Ñandú")]
    public void The_bundled_face_draws_the_game_s_texts(string text)
    {
        var (_, characters) = FontLocator.FindBundled(FontLocator.BundledPath, _ => { })!.Value;
        Assert.True(characters.CoversAll(text), $"the bundled face lacks a character of '{text}'");
    }

    [Fact]
    public void Chinese_is_left_to_a_system_face()
    {
        var (_, characters) = FontLocator.FindBundled(FontLocator.BundledPath, _ => { })!.Value;
        Assert.False(characters.CoversAll("渠道量"));
    }

    [Fact]
    public void The_licence_beside_the_font_is_the_open_font_licence_with_the_font_s_own_copyright_notice()
    {
        var font = File.ReadAllBytes(FontLocator.BundledPath);
        var licence = File.ReadAllText(LicencePath);

        Assert.Contains("Open Font License", Name(font, 13), StringComparison.Ordinal);
        Assert.StartsWith(Name(font, 0), licence, StringComparison.Ordinal);
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_bundled_face_is_logged_and_the_cache_does_without_it()
    {
        var log = new List<string>();
        using var fonts = new FontCache(log.Add, bundled: Path.Combine(Path.GetTempPath(), "no-such-font.ttf"));

        Assert.False(fonts.HasBundledFace);
        Assert.Contains(log, line => line.StartsWith("Fonts: the game's own font cannot be read", StringComparison.Ordinal));
    }

    /// <summary>A Windows-platform (UTF-16) record of the font's 'name' table.</summary>
    private static string Name(byte[] font, int id)
    {
        // The table directory starts at byte 12 with 16 bytes a table: tag, checksum, offset,
        // length. The third record is thus at 12 + 16 * 2 = 44, and its table's offset at 52.
        var span = font.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        for (var t = 0; t < tables; t++)
        {
            var record = 12 + 16 * t;
            if (!span.Slice(record, 4).SequenceEqual("name"u8))
                continue;
            var name = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(record + 8)..]);
            int count = BinaryPrimitives.ReadUInt16BigEndian(span[(name + 2)..]);
            var strings = name + BinaryPrimitives.ReadUInt16BigEndian(span[(name + 4)..]);
            for (var i = 0; i < count; i++)
            {
                // Name records are 12 bytes each after a 6-byte header: platform at 0, name id at
                // 6, length at 8, offset at 10. Length is in bytes, and offset counts from the
                // string storage, not from the table.
                var entry = span[(name + 6 + 12 * i)..];
                if (BinaryPrimitives.ReadUInt16BigEndian(entry) == 3 && BinaryPrimitives.ReadUInt16BigEndian(entry[6..]) == id)
                {
                    var length = BinaryPrimitives.ReadUInt16BigEndian(entry[8..]);
                    var offset = BinaryPrimitives.ReadUInt16BigEndian(entry[10..]);
                    return Encoding.BigEndianUnicode.GetString(span.Slice(strings + offset, length));
                }
            }
        }
        throw new InvalidDataException($"the font has no name {id}");
    }
}
