/*
 * Checks how a text is measured, shrunk, wrapped and anchored, by reading the Block of a
 * TextGraphic. A font whose characters are all one unit square makes each expected size a matter
 * of counting characters and lines.
 */
using Rattletrap.Host.Rendering;

namespace Rattletrap.Host.Tests.Rendering;

public sealed class TextTests
{
    /// <summary>Every character is 1 em wide, and so is a line high.</summary>
    static readonly Font Blocks = new(["1 0.8", "32 1 0 0 0 0 0 0 0 0", "63 1 0 0 1 1 0 0 1 1"], page: null);

    /// <summary>
    /// A width or height of 0 sets no limit. "abcdefgh i" cannot break its 8-character word, so it
    /// shrinks by half to 4 wide, and its two lines are then 1 high together. An empty text still
    /// takes one line.
    /// </summary>
    [Theory]
    [InlineData("abcd", 0, 0, TextFit.Shrink, 4, 1)]
    [InlineData("ab\r\n\nabc", 0, 0, TextFit.Shrink, 3, 3)]
    [InlineData("ab cd", 2.5, 0, TextFit.Shrink, 2.5, 0.5)]
    [InlineData("ab c de f", 4, 0, TextFit.Wrap, 4, 2)]
    [InlineData("abcdefgh i", 4, 0, TextFit.Wrap, 4, 1)]
    [InlineData("a\nb", 0, 1, TextFit.Shrink, 0.5, 1)]
    [InlineData("", 4, 0, TextFit.Wrap, 0, 1)]
    public void FitsItsRoom(string text, float width, float height, TextFit fit, float expectedWidth, float expectedHeight)
    {
        Rect block = new TextGraphic { Font = Blocks, Text = text, Width = width, Height = height, Fit = fit }.Block;

        Assert.Equal((expectedWidth, expectedHeight), (block.Width, block.Height));
    }

    [Fact]
    public void AWrappedTextThatIsTooHighUsesTheWidthBeforeItShrinksFurther()
    {
        // Two lines would have to shrink to half size and be only 1.5 wide. One line of 7
        // characters at 6/7 fills the width and is about 0.86 high.
        Rect block = new TextGraphic { Font = Blocks, Text = "abc def", Width = 6, Height = 1, Fit = TextFit.Wrap }.Block;

        Assert.InRange(block.Width, 5.5f, 6);
        Assert.InRange(block.Height, 0.8f, 1);
    }

    [Fact]
    public void FollowsChangesOfTextAndAnchor()
    {
        TextGraphic graphic = new() { Font = Blocks, Text = "ab", Anchor = TextAnchor.TopLeft };
        Assert.Equal(new Rect(0, -1, 2, 1), graphic.Block);

        (graphic.Text, graphic.Anchor) = ("abc", TextAnchor.BottomRight);
        // Block was already read once, so this also shows that later changes are not hidden by an
        // earlier layout. The anchor corner stays at the origin.
        Assert.Equal(new Rect(-3, 0, 3, 1), graphic.Block);
    }
}
