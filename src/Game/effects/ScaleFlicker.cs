using System.Numerics;

/// <summary>Blinks the local scale of a transform up by <see cref="targetScale"/>.</summary>
public class ScaleFlicker : Flicker
{
    public Transform mainRenderer = null!;
    public float targetScale = 1.2f;
    public Vector3 orgScale;

    public override void StoreState() => orgScale = mainRenderer.localScale;

    public override void UpdateState() => mainRenderer.localScale = stateOn ? orgScale * targetScale : orgScale;
}
