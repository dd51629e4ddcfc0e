/// <summary>A progress bar in the scene: the fill's X scale is its full scale times the ratio; an empty fill is hidden after a glide.</summary>
public sealed class SceneProgressBar : ProgressBar
{
    public Transform outer = null!;
    public Transform inner = null!;
    public float startScaleX = 1;
    public Vector3 scale;

    public override void InitUI()
    {
        startScaleX = inner.localScale.X;
        scale = inner.localScale;
    }

    public override void UpdateUI(float ratio)
    {
        data.tweenRatio = ratio;
        scale.X = startScaleX * ratio;
        inner.localScale = scale;
    }

    public override void UpdateUIEnd() => inner.sceneObject.SetActive(scale.X > 0);
}
