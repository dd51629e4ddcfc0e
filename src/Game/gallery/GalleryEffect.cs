/// <summary>One effect of a page: its name, the call that makes it (as a reader would type it), and what plays it.</summary>
public sealed record GalleryEffect(string name, string call, Action play);
