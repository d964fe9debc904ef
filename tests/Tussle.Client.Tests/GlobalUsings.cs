global using System.Numerics;
global using Msg;
global using Tussle.Client.Widgets;
global using Tussle.Engine.Input;
global using Tussle.Engine.Scene;
global using Tussle.Engine.UI;
