/*
 * Measures purchases from request to answer, with the local server and its client on one thread. A
 * login opens the link and supplies its key, the account is granted diamonds, and identical orders
 * then run one at a time, first to warm up and then to be measured. Each request pumps the link
 * and the server in turn until its answer arrives, so the figures include the work of both ends.
 */
using System.Diagnostics;
using Msg;
using Tussle.Net;
using Tussle.Net.Framing;
using Tussle.Net.Links;
using Tussle.Server;
using Tussle.Server.Hall;

namespace Tussle.Tools.Bench;

/// <summary>
/// How many purchases a second one player makes on the local server, each answered only once it is stored: the exchange of
/// diamonds for gold, asked over the game's own link and asked again as soon as it is answered.
/// </summary>
internal static class PurchaseBenchmark
{
    private const double WarmUpSeconds = 2;
    private const double MeasuredSeconds = 10;
    /// <summary>
    /// Has to cover the warm-up and the measured orders together, because a refused purchase ends
    /// the benchmark.
    /// </summary>
    private const int Diamonds = 100_000_000;

    private static readonly RelayPlayer.StopwatchClock Clock = new();

    [Benchmark("purchase")]
    private static object Purchase()
    {
        using LocalServer server = new(new ServerOptions { DataDirectory = HostInfo.PersistentDataPath });
        TcpNetwork link = new(Clock) { HeartbeatInterval = 10 };
        UrlPort hall = new(server.Address.Address.ToString(), server.TcpPortNumbers[1]);
        // Only this request passes an address, and so connects; the later ones reuse the link. The
        // key and the logged-in flag come from its answer, so they are set before anything else is
        // sent.
        CSRspLogin login = Ask(server, link, hall, new CSTcpMsg(CSMsgID.ReqLogin) { Req = { Login = new() { DeviceId = "bench" } } }).Login;
        link.CryptKey = login.Key.ToByteArray();
        link.Logined = true;
        server.Hall.Run(work => work.Grant(work.GetAccount(login.Id), Goods.Award(ITEMTYPE.Diamond, Diamonds)));

        // Takes the first exchange that consumes something; First throws if the tables hold none.
        uint exchangeId = server.Hall.Tables.GoldExchanges.First(row => row.Consumes.Count > 0).Id;
        // Builds a new message for each purchase instead of sending one instance again.
        CSTcpMsg Order() => new(CSMsgID.ReqDiamondBuyMoney) { Req = { DiamondBuyMoney = new() { Id = exchangeId, Type = ITEMTYPE.Diamond } } };
        // The warm-up's result is discarded, so its slower first purchases stay out of the
        // figures.
        Buy(server, link, Order, WarmUpSeconds);
        (int count, List<double> millis) = Buy(server, link, Order, MeasuredSeconds);
        link.Disconnect();

        // The median and the 99th percentile are picked by position, which needs ascending order:
        // of 5000 times, those at indexes 2500 and 4950.
        millis.Sort();
        return new
        {
            purchasesPerSecond = Math.Round(count / MeasuredSeconds, 1),
            medianMs = Math.Round(millis[millis.Count / 2], 2),
            p99Ms = Math.Round(millis[(int)(millis.Count * 0.99)], 2),
        };
    }

    private static (int Count, List<double> Millis) Buy(LocalServer server, TcpNetwork link, Func<CSTcpMsg> order, double seconds)
    {
        List<double> millis = [];
        Stopwatch whole = Stopwatch.StartNew();
        // The time is checked only between orders, so one begun just before the limit is still
        // completed and counted.
        while (whole.Elapsed.TotalSeconds < seconds)
        {
            long asked = Stopwatch.GetTimestamp();
            CSRspBody answer = Ask(server, link, null, order());
            if (answer.ErrCode != RESULT.Success)
            {
                throw new InvalidOperationException($"The purchase was refused: {answer.ErrCode}.");
            }

            millis.Add(Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
        }

        return (millis.Count, millis);
    }

    /// <summary>Sends a request, on a new link to <paramref name="address"/> if one is given, and pumps both ends until it is answered.</summary>
    private static CSRspBody Ask(LocalServer server, TcpNetwork link, UrlPort? address, CSTcpMsg request)
    {
        CSTcpMsg? answer = null;
        // Kept apart from the answer, because the callback may deliver null; that too must end the
        // loop, and it then throws below.
        bool isAnswered = false;
        void Answer(CSTcpMsg? message)
        {
            answer = message;
            isAnswered = true;
        }

        if (address is { } hall)
        {
            link.Connect(hall, _ => link.SendNow(request, Answer));
        }
        else
        {
            link.SendNow(request, Answer);
        }

        // Nothing else here drives the two ends: the link and the server each need their turn for
        // the request to get across and the answer to come back.
        while (!isAnswered)
        {
            link.Update();
            server.Pump();
        }

        return answer?.Rsp ?? throw new InvalidOperationException($"{request.Head.MsgId} was not answered.");
    }
}
