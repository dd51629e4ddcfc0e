/*
 * Grades an impact; Haptics records the grade and passes it to the backend.
 */
namespace Stackslide.Engine.Platform;

public enum HapticStrength { Light, Medium, Heavy }
