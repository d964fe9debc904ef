global using Msg;
global using Tussle.Server.Hall;
global using Tussle.Tests;
