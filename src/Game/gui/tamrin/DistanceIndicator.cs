namespace TamrinGUI;

/// <summary>
/// Slides <see cref="indicator"/> along X between the world X of <see cref="xMin"/> (0) and of
/// <see cref="xMax"/> (1), keeping its Y and Z. The ends are read when it starts and again by
/// <see cref="OnProgressChange"/>.
/// </summary>
public sealed class DistanceIndicator : Behaviour
{
    public Transform indicator = null!;
    public Transform xMin = null!;
    public Transform xMax = null!;
    [Range(0, 1)] public float progress;
    public float minX, maxX;
    public Vector3 indicatorPos;

    protected override void Start() => ReadEnds();

    public void SetProgress(float _value)
    {
        progress = _value;
        indicatorPos.X = minX + (maxX - minX) * Math.Clamp(_value, 0f, 1f);
        indicator.position = indicatorPos;
    }

    public void OnProgressChange()
    {
        ReadEnds();
        SetProgress(progress);
    }

    void ReadEnds()
    {
        minX = xMin.position.X;
        maxX = xMax.position.X;
        indicatorPos = indicator.position;
    }
}
