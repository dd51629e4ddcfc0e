global using System.Numerics;
global using Stackslide.Engine.Core;
global using Stackslide.Engine.Physics;
global using Stackslide.Engine.Tweening;
global using Stackslide.Engine.Rendering;
global using Stackslide.Engine.UI;
global using Stackslide.Engine.Audio;
global using Stackslide.Engine.Input;
