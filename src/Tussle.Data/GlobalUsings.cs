global using Msg;
global using Tussle.Data.Connectors;
global using Tussle.Data.Seams;
global using Tussle.Net;
global using Tussle.Net.Dispatch;
global using Tussle.Net.Framing;
global using Tussle.Net.Links;
