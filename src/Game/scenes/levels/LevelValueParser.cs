using System.Globalization;
using System.Reflection;

/// <summary>Turns the text after <c>=</c> into a value for a field of the given type. Numbers use the
/// invariant culture; a vector, range or colour is a list of numbers separated by commas, optionally in
/// parentheses, matched to a public constructor taking that many floats.</summary>
public static class LevelValueParser
{
    const NumberStyles FloatStyle = NumberStyles.Float;

    /// <summary>Whether a level file may set a field of this type at all.</summary>
    public static bool IsSettable(Type type) =>
        type == typeof(string) || type.IsPrimitive || type.IsEnum || FloatConstructors(type).Any();

    public static bool TryParse(Type type, string text, out object? value, out string reason)
    {
        value = null;
        reason = "";
        text = text.Trim();
        if (type == typeof(string)) { value = text; return true; }
        if (type == typeof(bool))
        {
            if (bool.TryParse(text, out var b)) { value = b; return true; }
            reason = $"'{text}' is not true or false";
            return false;
        }
        if (type.IsEnum)
        {
            // A name only: a number, even one Enum.TryParse accepts, may name no value at all (a key code of -1).
            if (!text.All(c => char.IsDigit(c) || c is '-' or '+') && Enum.TryParse(type, text, ignoreCase: true, out var e) && IsNamed(type, e))
            {
                value = e;
                return true;
            }
            reason = $"'{text}' is not one of {NameList(type)}";
            return false;
        }
        if (type == typeof(int))
        {
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) { value = i; return true; }
            reason = $"'{text}' is not a whole number";
            return false;
        }
        if (type == typeof(float))
        {
            if (TryFloat(text, out var f)) { value = f; return true; }
            reason = $"'{text}' is not a number";
            return false;
        }
        if (type == typeof(double))
        {
            if (double.TryParse(text, FloatStyle, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d))
            {
                value = d;
                return true;
            }
            reason = $"'{text}' is not a number";
            return false;
        }
        return TryParseTuple(type, text, out value, out reason);
    }

    /// <summary>Parses a value for <paramref name="field"/> and checks it against the field's declared
    /// <see cref="RangeAttribute"/>, number by number for a vector, range or colour.</summary>
    public static bool TryParse(FieldInfo field, string text, out object? value, out string reason)
    {
        if (!TryParse(field.FieldType, text, out value, out reason)) return false;
        if (field.GetCustomAttribute<RangeAttribute>() is not { } range) return true;
        foreach (var number in Numbers(value))
        {
            if (range.Contains(number)) continue;
            reason = $"{number.ToString(CultureInfo.InvariantCulture)} is outside the allowed range, {range}";
            value = null;
            return false;
        }
        return true;
    }

    static IEnumerable<double> Numbers(object? value) => value switch
    {
        int i => [i],
        float f => [f],
        double d => [d],
        null => [],
        _ when value.GetType().IsValueType => value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(float)).Select(f => (double)(float)f.GetValue(value)!),
        _ => [],
    };

    // A long list (the keys) would run off the error screen: its first names show what is meant.
    static string NameList(Type type)
    {
        const int Shown = 12;
        var names = Enum.GetNames(type);
        return names.Length <= Shown ? string.Join(", ", names) : string.Join(", ", names.Take(Shown)) + $", … ({names.Length} names)";
    }

    static bool IsNamed(Type type, object value)
    {
        if (!type.IsDefined(typeof(FlagsAttribute))) return Enum.IsDefined(type, value);
        var known = Enum.GetValues(type).Cast<object>().Aggregate(0L, (bits, v) => bits | Convert.ToInt64(v));
        return (Convert.ToInt64(value) & ~known) == 0;
    }

    static bool TryParseTuple(Type type, string text, out object? value, out string reason)
    {
        value = null;
        var inner = text.StartsWith('(') && text.EndsWith(')') ? text[1..^1] : text;
        var parts = inner.Split(',');
        var numbers = new object[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!TryFloat(parts[i].Trim(), out var f))
            {
                reason = $"'{parts[i].Trim()}' is not a number";
                return false;
            }
            numbers[i] = f;
        }
        var arities = FloatConstructors(type).Select(c => c.GetParameters().Length).Distinct().Order().ToArray();
        if (arities.Length == 0)
        {
            reason = $"a field of type {type.Name} cannot be set from a level file";
            return false;
        }
        var constructor = FloatConstructors(type).FirstOrDefault(c => c.GetParameters().Length == numbers.Length);
        if (constructor == null)
        {
            reason = $"{type.Name} takes {string.Join(" or ", arities)} numbers, not {numbers.Length}";
            return false;
        }
        value = constructor.Invoke(numbers);
        reason = "";
        return true;
    }

    static bool TryFloat(string text, out float f) =>
        float.TryParse(text, FloatStyle, CultureInfo.InvariantCulture, out f) && float.IsFinite(f);

    static IEnumerable<ConstructorInfo> FloatConstructors(Type type) =>
        type.IsValueType
            ? type.GetConstructors().Where(c => c.GetParameters().Length >= 2
                && c.GetParameters().All(p => p.ParameterType == typeof(float)))
            : [];
}
