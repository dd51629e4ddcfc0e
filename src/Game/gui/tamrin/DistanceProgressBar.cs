namespace TamrinGUI;

/// <summary>Shows a fraction as the fill of a procedural image, with an end cap shown only once the bar is full.</summary>
public sealed class DistanceProgressBar : Behaviour
{
    public ProceduralGraphic fillBar = null!;
    public SceneObject rightNode = null!;
    [Range(0, 1)] public float fill;

    protected override void Start() => CheckRightNode();

    public void SetProgress(float _value)
    {
        fill = _value;
        OnProgressChange();
    }

    public void OnProgressChange()
    {
        fillBar.fillAmount = fill;
        CheckRightNode();
    }

    public void CheckRightNode() => rightNode.SetActive(fill >= 1f);
}
