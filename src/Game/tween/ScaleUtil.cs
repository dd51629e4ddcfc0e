/// <summary>
/// Stretch and squash as scale arithmetic: one axis is driven to a value and the others give way so
/// the object keeps its volume (3D: both other axes share the change) or its area in one plane (2D:
/// one axis gives way, the third is left alone). A target of zero or below leaves the scale as it is,
/// so a squash can never flatten an object into nothing. The pure forms here take and return a
/// scale; the transform and scene-object forms and the tweens are in the other parts of this class.
/// </summary>
public static partial class ScaleUtil
{
    /// <summary>The driven axis; 2D values name the driven axis first and the compensating one second.</summary>
    public enum Axis
    {
        NONE = 0,
        X = 1,
        Y = 2,
        Z = 3,
        D2 = 4,
        XY = 5,
        YX = 6,
        XZ = 7,
        ZX = 8,
        YZ = 9,
        ZY = 10,
    }

    public static bool Is2D(Axis _axis) => _axis > Axis.D2;

    public static Vector3 StretchToX(Vector3 _scale, float input) => To3D(_scale, 0, input);
    public static Vector3 StretchToY(Vector3 _scale, float input) => To3D(_scale, 1, input);
    public static Vector3 StretchToZ(Vector3 _scale, float input) => To3D(_scale, 2, input);
    public static Vector3 StretchByX(Vector3 _scale, float multiFactor) => To3D(_scale, 0, _scale.X * multiFactor);
    public static Vector3 StretchByY(Vector3 _scale, float multiFactor) => To3D(_scale, 1, _scale.Y * multiFactor);
    public static Vector3 StretchByZ(Vector3 _scale, float multiFactor) => To3D(_scale, 2, _scale.Z * multiFactor);

    public static Vector3 StretchToXY(Vector3 _scale, float _value) => To2D(_scale, 0, 1, _value);
    public static Vector3 StretchToYX(Vector3 _scale, float _value) => To2D(_scale, 1, 0, _value);
    public static Vector3 StretchToXZ(Vector3 _scale, float _value) => To2D(_scale, 0, 2, _value);
    public static Vector3 StretchToZX(Vector3 _scale, float _value) => To2D(_scale, 2, 0, _value);
    public static Vector3 StretchToYZ(Vector3 _scale, float _value) => To2D(_scale, 1, 2, _value);
    public static Vector3 StretchToZY(Vector3 _scale, float _value) => To2D(_scale, 2, 1, _value);
    public static Vector3 StretchByXY(Vector3 _scale, float multiFactor) => To2D(_scale, 0, 1, _scale.X * multiFactor);
    public static Vector3 StretchByYX(Vector3 _scale, float multiFactor) => To2D(_scale, 1, 0, _scale.Y * multiFactor);
    public static Vector3 StretchByXZ(Vector3 _scale, float multiFactor) => To2D(_scale, 0, 2, _scale.X * multiFactor);
    public static Vector3 StretchByZX(Vector3 _scale, float multiFactor) => To2D(_scale, 2, 0, _scale.Z * multiFactor);
    public static Vector3 StretchByYZ(Vector3 _scale, float multiFactor) => To2D(_scale, 1, 2, _scale.Y * multiFactor);
    public static Vector3 StretchByZY(Vector3 _scale, float multiFactor) => To2D(_scale, 2, 1, _scale.Z * multiFactor);

    /// <summary>Stretches <paramref name="byAxis"/> (X, Y or Z) to <paramref name="axisInput"/>; any other axis changes nothing.</summary>
    public static Vector3 StretchTo3D(Vector3 _scale, float axisInput, Axis byAxis) =>
        byAxis is Axis.X or Axis.Y or Axis.Z ? To3D(_scale, (int)byAxis - 1, axisInput) : _scale;

    public static Vector3 StretchBy3D(Vector3 _scale, float multiFactor, Axis byAxis) =>
        byAxis is Axis.X or Axis.Y or Axis.Z ? To3D(_scale, (int)byAxis - 1, _scale[(int)byAxis - 1] * multiFactor) : _scale;

    /// <summary>Stretches the first axis <paramref name="_axis"/> names (XY … ZY) to <paramref name="axisInput"/>; any other value changes nothing.</summary>
    public static Vector3 StretchTo2D(Vector3 _scale, float axisInput, Axis _axis) =>
        Pair(_axis, out int driven, out int giving) ? To2D(_scale, driven, giving, axisInput) : _scale;

    public static Vector3 StretchBy2D(Vector3 _scale, float multiFactor, Axis _axis) =>
        Pair(_axis, out int driven, out int giving) ? To2D(_scale, driven, giving, _scale[driven] * multiFactor) : _scale;

    /// <summary>
    /// The scale each giving axis takes when one axis goes to <paramref name="_value"/>: with a locked
    /// axis the one remaining axis carries the whole change, otherwise the two share it.
    /// </summary>
    public static float StretchTo(Vector3 _scale, float _value, Axis lockAxis)
    {
        float volume = _scale.X * _scale.Y * _scale.Z;
        return lockAxis is Axis.X or Axis.Y or Axis.Z
            ? volume / _value / _scale[(int)lockAxis - 1]
            : MathF.Sqrt(volume / _value);
    }

    static Vector3 To3D(Vector3 scale, int driven, float value)
    {
        if (!(value > 0)) return scale;
        float giving = MathF.Sqrt(scale.X * scale.Y * scale.Z / value);
        var result = new Vector3(giving);
        result[driven] = value;
        return result;
    }

    static Vector3 To2D(Vector3 scale, int driven, int giving, float value)
    {
        if (!(value > 0)) return scale;
        var result = scale;
        result[giving] = scale[driven] * scale[giving] / value;
        result[driven] = value;
        return result;
    }

    static bool Pair(Axis axis, out int driven, out int giving)
    {
        (driven, giving) = axis switch
        {
            Axis.XY => (0, 1),
            Axis.YX => (1, 0),
            Axis.XZ => (0, 2),
            Axis.ZX => (2, 0),
            Axis.YZ => (1, 2),
            Axis.ZY => (2, 1),
            _ => (-1, -1),
        };
        return driven >= 0;
    }
}
