global using Google.Protobuf;
global using Msg;
global using Tussle.Net.Dispatch;
global using Tussle.Net.Framing;
global using Tussle.Net.Links;
global using Tussle.Net.Sockets;
global using Tussle.Net.Tests.Support;
global using Tussle.Tests;
