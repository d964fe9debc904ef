global using System.Numerics;
global using Tussle.Engine.Scene;
