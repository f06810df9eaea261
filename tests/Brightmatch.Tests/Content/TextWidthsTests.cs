namespace Brightmatch.Tests.Content;

/// <summary>The widths the fit tests measure with read the bundled face as it draws: a little narrower than the stand-in
/// face (so a text that fits in one fits in both), wide letters wider than narrow ones, umlauts as wide as their letters.</summary>
public sealed class TextWidthsTests
{
    [Theory]
    [InlineData("The quick brown fox jumps over the lazy dog", 0.7f, 1f)]
    [InlineData("Einstellungen Züge Schätze Größe", 0.7f, 1f)]
    public void The_bundled_face_is_a_little_narrower_than_the_stand_in(string text, float least, float most)
    {
        var bundled = FontAdvances.Read(Brightmatch.Desktop.Text.FontLocator.BundledPath).Width(text);
        var standIn = TextWidths.StandIn(text, 1f);
        Assert.InRange(bundled / standIn, least, most);
    }

    [Fact]
    public void A_wide_letter_is_wider_than_a_narrow_one_and_a_line_is_the_sum_of_its_letters()
    {
        var face = FontAdvances.Read(Brightmatch.Desktop.Text.FontLocator.BundledPath);
        Assert.True(face.Width("M") > 2f * face.Width("i"));
        Assert.Equal(face.Width("Mi"), face.Width("M") + face.Width("i"), 0.0001f);
        Assert.Equal(face.Width("Zuge"), face.Width("Züge"), 0.05f);
    }
}
