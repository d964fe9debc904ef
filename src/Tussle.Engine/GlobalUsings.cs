global using System.Numerics;
global using Tussle.Engine.Assets;
global using Tussle.Engine.Scene;
global using Tussle.Engine.Services;
