namespace Stackslide.Engine.HapticFeedback;

public enum HapticStrength { Light, Medium, Heavy }
