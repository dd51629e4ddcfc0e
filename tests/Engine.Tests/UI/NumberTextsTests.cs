/*
 * Checks that NumberTexts.Of gives a number's invariant text and, for the counts tried from 0 to
 * 70000, the same string object on a second call.
 */
using System.Globalization;
using Stackslide.Engine.UI;

public class NumberTextsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(299)]
    [InlineData(300)]
    [InlineData(2047)]
    [InlineData(2048)]
    [InlineData(70000)]
    public void ACountReadsAsItsNumberAndIsMadeOnce(int value)
    {
        var text = NumberTexts.Of(value);

        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), text);
        Assert.Same(text, NumberTexts.Of(value));
    }

    /// <summary>
    /// Only the text is compared here, so these values need not return the same object twice.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void ANumberOutsideTheTableStillReads(int value) =>
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), NumberTexts.Of(value));
}
