global using Msg;
global using Tussle.Core.Buffers;
global using Tussle.Net.Dispatch;
global using Tussle.Net.Framing;
global using Tussle.Net.Sockets;
