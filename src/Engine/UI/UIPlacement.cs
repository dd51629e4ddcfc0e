using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.UI;

/// <summary>Where and how a graphic is drawn this frame: its unrotated screen rectangle, tint, scale, and turn about its pivot.</summary>
internal readonly record struct UIPlacement(Rect rect, Color tint, float scale, float rotation, Vector2 pivot);
