/// <summary>A progress bar in the scene: the fill's X scale is its full scale times the ratio; an empty fill is hidden after a glide.</summary>
public sealed class SceneProgressBar : FillProgressBar<Transform>
{
    public float startScaleX = 1;
    public Vector3 scale;

    public override void InitUI()
    {
        scale = inner.localScale;
        startScaleX = scale.X;
    }

    protected override void Stretch(float ratio)
    {
        scale.X = startScaleX * ratio;
        inner.localScale = scale;
    }

    public override void UpdateUIEnd() => inner.sceneObject.SetActive(scale.X > 0);
}
