/// <summary>Every gallery page of the game, found by type so that adding a page touches no list.</summary>
public static class GalleryPages
{
    public static IReadOnlyList<GalleryPage> All() =>
        typeof(GalleryPage).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(GalleryPage)) && !type.IsAbstract)
            .Select(type => (GalleryPage)Activator.CreateInstance(type)!)
            .OrderBy(page => page.order)
            .ThenBy(page => page.key, StringComparer.Ordinal)
            .ToList();

    /// <summary>The index of the page named <paramref name="key"/> (any case), or −1.</summary>
    public static int IndexOf(IReadOnlyList<GalleryPage> pages, string key)
    {
        for (int i = 0; i < pages.Count; i++)
            if (string.Equals(pages[i].key, key, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    public static string keyList => string.Join(", ", All().Select(page => page.key));
}
