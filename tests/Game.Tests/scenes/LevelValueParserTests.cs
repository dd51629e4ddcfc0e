/*
 * Feeds setting text to LevelValueParser together with a target type, and checks either the typed
 * value or the reason for refusal. Number lists may stand in parentheses, and enum names match in
 * any case.
 */
using System.Numerics;

public class LevelValueParserTests
{
    enum Kind { Color, Alpha }

    public static TheoryData<Type, string, object> Good => new()
    {
        { typeof(float), " 2.5 ", 2.5f },
        { typeof(float), "-1", -1f },
        { typeof(double), "1e-3", 1e-3 },
        { typeof(int), "12", 12 },
        { typeof(bool), "False", false },
        { typeof(Kind), "alpha", Kind.Alpha },
        { typeof(Vector2), "-1, 6", new Vector2(-1, 6) },
        { typeof(Vector3), "(1,2,3)", new Vector3(1, 2, 3) },
        { typeof(Vector4), "1, 0.5, 0, 1", new Vector4(1, 0.5f, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Parses_values_of_field_types(Type type, string text, object expected)
    {
        Assert.True(LevelValueParser.TryParse(type, text, out var value, out var reason), reason);
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// Several rows are texts that .NET's own parsers can accept: invariant float parsing with
    /// thousands separators reads "1,5" as 15, "NaN" is a valid float, and Enum.TryParse takes "1"
    /// as Alpha. The level parser has to refuse them all.
    /// </summary>
    [Theory]
    [InlineData(typeof(float), "1,5", "not a number")]
    [InlineData(typeof(float), "NaN", "not a number")]
    [InlineData(typeof(int), "1.5", "not a whole number")]
    [InlineData(typeof(bool), "yes", "not true or false")]
    [InlineData(typeof(Kind), "1", "not one of Color, Alpha")]
    [InlineData(typeof(Vector2), "1", "takes 2 numbers, not 1")]
    [InlineData(typeof(Vector2), "1, x", "'x' is not a number")]
    [InlineData(typeof(Uri), "1, 2", "cannot be set")]
    public void Refuses_text_that_does_not_fit_the_type(Type type, string text, string reason)
    {
        Assert.False(LevelValueParser.TryParse(type, text, out _, out var got));
        Assert.Contains(reason, got);
    }
}
