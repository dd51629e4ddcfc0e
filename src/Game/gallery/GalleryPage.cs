/// <summary>
/// One page of the gallery: a family of effects. To add a page, derive from this class anywhere in the
/// game: the gallery finds it by itself and places it by <see cref="order"/>. <see cref="Build"/> puts
/// the page's objects on the stage and names each effect with the call that makes it; the page is
/// built anew each time it opens, and everything it made goes when it closes. Nine effects fit a page
/// (one per number key); split a larger family into two pages.
/// </summary>
public abstract class GalleryPage
{
    /// <summary>The heading shown above the page.</summary>
    public abstract string title { get; }

    /// <summary>The page's name on the command line: <c>--gallery KEY</c>.</summary>
    public abstract string key { get; }

    /// <summary>Pages are shown in ascending order; leave gaps so later pages can slot in.</summary>
    public abstract int order { get; }

    public abstract void Build(GalleryStage stage);
}
