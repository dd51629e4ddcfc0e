global using System.Numerics;
global using Stackslide.Engine.Core;
