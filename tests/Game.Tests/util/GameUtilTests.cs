/*
 * Pins down the small numeric, random, colour and gradient helpers, mainly at their limits. Most
 * tests are pure calls; the random one needs a seeded runtime first.
 */
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Core;
using System.Numerics;

public class GameUtilTests
{
    /// <summary>
    /// The percentage is limited to 0..1 before it is applied, so 1.5 gives 10 and not 15.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 10f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 2.5f)]
    public void ClampLerpStaysInsideTheRange(float percent, float expected) =>
        Assert.Equal(expected, new Vector2(0, 10).ClampLerp(percent));

    [Theory]
    [InlineData(-3f, 2f)]
    [InlineData(4f, 4f)]
    [InlineData(9f, 5f)]
    public void ClampLimitsToBothEnds(float input, float expected) => Assert.Equal(expected, new Vector2(2, 5).Clamp(input));

    [Fact]
    public void RandomPicksRespectTheirBounds()
    {
        using var runtime = new Runtime(new RuntimeOptions { seed = 3 });
        // A range of no width and a list of one item leave a single possible answer.
        Assert.Equal(2f, new Vector2(2, 2).Random());
        Assert.Equal(7, new List<int> { 7 }.Random());
        for (int i = 0; i < 200; i++)
        {
            float f = new Vector2(3, 6).Random();
            Assert.InRange(f, 3f, 6f);
            Assert.InRange(new[] { 1, 2, 3 }.Random(), 1, 3);
            // The extra 0.0001 allows for rounding in the length of a point on the rim.
            Assert.InRange(GameUtil.RandomInCircleXZ(2).Length(), 0f, 2.0001f);
            Assert.Equal(0f, GameUtil.RandomInCircleXZ(2).Y);
            Assert.Equal(0f, GameUtil.RandomInCircleYZ(2).X);
        }
    }

    [Theory]
    [InlineData(5f, 5f, 10f, false)]
    [InlineData(6f, 5f, 10f, true)]
    [InlineData(10f, 5f, 10f, false)]
    public void InRangeXIsStrictAtBothEnds(float input, float min, float max, bool expected) =>
        Assert.Equal(expected, input.InRangeX(min, max));

    /// <summary>
    /// The numbers 1, 1.5 and 0.5 are exact in binary, so the first row really tests a difference
    /// equal to the tolerance.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f, 0.5f, false)]
    [InlineData(1f, 1.4f, 0.5f, true)]
    public void IsNearIsStrict(float input, float compare, float tolerance, bool expected) =>
        Assert.Equal(expected, input.IsNear(compare, tolerance));

    /// <summary>
    /// The squared length is what meets the threshold: 0.001 becomes 1e-6 and passes, while 1e-8
    /// becomes 1e-16 and counts as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.001f, true)]
    [InlineData(1e-8f, false)]
    public void NotZeroMagnitueUsesTheSquaredLength(float x, bool expected)
    {
        Assert.Equal(expected, new Vector3(x, 0, 0).NotZeroMagnitue());
        Assert.Equal(expected, new Vector2(x, 0).NotZeroMagnitue());
    }

    /// <summary>
    /// Turning the hue by 180 degrees keeps the largest and smallest channel values: (0.5, 0.25,
    /// 0.25) becomes (0.25, 0.5, 0.5). The input alpha of 0.5 is replaced by 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0.25f, 0.25f, 0.25f, 0.5f, 0.5f)]
    public void NegetiveTurnsTheHueHalfwayAndIsOpaque(float r, float g, float b, float er, float eg, float eb)
    {
        var c = new Color(r, g, b, 0.5f).Negetive();
        Assert.Equal(er, c.r, 4);
        Assert.Equal(eg, c.g, 4);
        Assert.Equal(eb, c.b, 4);
        Assert.Equal(1f, c.a);
    }

    [Fact]
    public void GradientKeysChangeOnlyThroughAssignment()
    {
        var gradient = new Gradient { colorKeys = new[] { new GradientColorKey(Color.red, 0), new GradientColorKey(Color.blue, 0.7f) } };
        // Reading colorKeys hands out a copy, so this edit is lost; keys have to be assigned back
        // to take effect.
        gradient.colorKeys[0].color = Color.green;
        Assert.Equal(Color.red, gradient.GetStart());

        gradient.SetEnd(Color.white);
        gradient.SetStart(Color.black);
        Assert.Equal(Color.black, gradient.GetColor(0));
        Assert.Equal(Color.white, gradient.GetEnd());
        // SetEnd recolours the last key wherever it sits and keeps its time, here 0.7.
        Assert.Equal(0.7f, gradient.colorKeys[1].time);
    }
}
