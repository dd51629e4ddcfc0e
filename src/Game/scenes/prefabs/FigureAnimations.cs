/// <summary>The two animator states a figure plays, on its "Model" under the visual.</summary>
public static class FigureAnimations
{
    public const string Wobbling = "Wobbling";
    public const string Fall1 = "Fall1";
    public const string ModelPath = "Model";

    /// <summary>A short squash on landing that settles back to rest.</summary>
    public static readonly AnimationClip wobbling = BuildWobbling();

    /// <summary>A backward tumble that ends lying on the back.</summary>
    public static readonly AnimationClip fall1 = BuildFall1();

    private static AnimationClip BuildWobbling()
    {
        var clip = new AnimationClip(Wobbling);
        clip.Track(ModelPath, TrackProperty.LocalScale, smooth: true)
            .Key(0f, Vector3.One)
            .Key(0.07f, new Vector3(1.22f, 0.78f, 1.22f))
            .Key(0.17f, new Vector3(0.9f, 1.12f, 0.9f))
            .Key(0.28f, new Vector3(1.04f, 0.97f, 1.04f))
            .Key(0.36f, Vector3.One);
        return clip;
    }

    private static AnimationClip BuildFall1()
    {
        var clip = new AnimationClip(Fall1);
        clip.Track(ModelPath, TrackProperty.LocalEulerAngles)
            .Key(0f, Vector3.Zero)
            .Key(0.6f, new Vector3(-360, 0, 0))
            .Key(0.8f, new Vector3(-450, 0, 0));
        clip.Track(ModelPath, TrackProperty.LocalPosition, smooth: true)
            .Key(0f, Vector3.Zero)
            .Key(0.3f, new Vector3(0, 0.8f, 0))
            .Key(0.6f, Vector3.Zero)
            .Key(0.8f, new Vector3(0, 0.25f, 0));
        return clip;
    }
}
