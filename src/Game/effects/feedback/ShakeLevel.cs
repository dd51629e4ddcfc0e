/// <summary>The scene's three camera shakes, from <see cref="ScreenShake"/>.</summary>
public enum ShakeLevel { Light, Medium, Heavy }
