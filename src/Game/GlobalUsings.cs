global using System.Numerics;
global using Stackslide.Engine.Core;
global using Stackslide.Engine.Tweening;
