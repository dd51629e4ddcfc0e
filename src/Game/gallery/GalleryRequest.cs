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
    public string? problem =>
        GalleryPages.IndexOf(GalleryPages.All(), key) < 0 ? $"no page '{key}'; the pages are {GalleryPages.keyList}"
        : effect < 0 ? $"'{key}:' needs an effect number from 1, as on the page's buttons"
        : null;
}
