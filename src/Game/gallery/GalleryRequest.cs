using Stackslide.Engine.Backends;
using Stackslide.Engine.Backends.Headless;

/// <summary>What <c>--gallery PAGE[:N]</c> asks for: a page by key and, with N, its effect N played as the page opens.</summary>
public readonly record struct GalleryRequest(string key, int effect)
{
    public static GalleryRequest Parse(string text)
    {
        int colon = text.IndexOf(':');
        if (colon < 0) return new GalleryRequest(text, 0);
        return new GalleryRequest(text[..colon], int.TryParse(text[(colon + 1)..], out int number) && number >= 1 ? number : -1);
    }

    /// <summary>Why the request cannot be met, or null when it can.</summary>
    public string? problem
    {
        get
        {
            int index = GalleryPages.IndexOf(GalleryPages.All(), key);
            if (index < 0) return $"no page '{key}'; the pages are {GalleryPages.keyList}";
            if (effect < 0) return $"'{key}:' needs an effect number from 1, as on the page's buttons";
            if (effect == 0) return null;
            int count = EffectCount(key);
            return effect > count ? $"page '{key}' has {count} effect{(count == 1 ? "" : "s")}, so '{key}:{effect}' names none; ask for 1 to {count}" : null;
        }
    }

    /// <summary>
    /// How many effects the page offers: a page says so only by being built, so it is built once in a
    /// headless gallery on a thread of its own, where no runtime of the caller's is touched.
    /// </summary>
    static int EffectCount(string key)
    {
        int count = 0;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                using var host = new HeadlessHost(new HostOptions { scenes = GalleryScene.Scenes(key) });
                host.Step();
                count = SceneObject.Find("Gallery")!.GetComponent<Gallery>()!.effects.Count;
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        if (failure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        return count;
    }
}
