/*
 * Answers what a client may ask before it has a session: version checks and a guest login. Login
 * looks the device id up, creates an account for an unknown device, opens a session with a fresh
 * key, and lets the features add to one CSRspLogin in turn. The account, the device and the
 * features' changes share one HallWork, so they are stored together before the answer leaves.
 */
using Google.Protobuf;
using Tussle.Server.Transport;

namespace Tussle.Server.Hall;

public sealed partial class HallServer
{
    /// <summary>The version of the resources that came with the game: there is nothing to download.</summary>
    private const string PackagedResourceVersion = "1";
    private const int MaxDeviceIdLength = 128;
    /// <summary>
    /// Added to the account's running number: number 5 gives the user id "100005".
    /// </summary>
    private const uint UserIdBase = 100_000;

    private readonly NewGuestLimit _newGuests = new();

    /// <summary>
    /// Returns false without answering when the request is something else, so that the caller goes
    /// on with it.
    /// </summary>
    private static bool TryAnswerVersionCheck(Connection connection, Request request)
    {
        CSRspBody? response = request.Id switch
        {
            CSMsgID.ReqVersionCheck => new CSRspBody { VersionCheck = new CSRspVersionCheck() },
            CSMsgID.ReqResourceVersionCheck => new CSRspBody
            {
                ResourceVersionCheck = new CSRspResourceVersionCheck { ResourceVersion = PackagedResourceVersion },
            },
            _ => null,
        };

        if (response is not null)
        {
            connection.Respond(request.Id, response);
        }

        return response is not null;
    }

    private void HandleBeforeLogin(Connection connection, Request request)
    {
        if (!TryAnswerVersionCheck(connection, request))
        {
            // Without a session only a login gets past this point; other requests are refused with
            // SessionidFail.
            Refuse.Unless(request.Id == CSMsgID.ReqLogin, RESULT.SessionidFail);
            Login(connection, request.Body.Login.OrRefuse());
        }
    }

    /// <summary>Only guests can log in: there is no platform here that could vouch for any other channel.</summary>
    private void Login(Connection connection, CSReqLogin request)
    {
        Refuse.Unless(request.ChannelType == CHANELTYPE.Guest, RESULT.AuthenticFail);
        Refuse.Unless(request.DeviceId.Length is > 0 and <= MaxDeviceIdLength, RESULT.AuthenticFail);

        HallWork work = BeginWork();
        // A device whose account cannot be found counts as unknown too, and is given a new
        // account.
        Account? known = work.Documents.Find<Device>(Device.KeyOf(request.DeviceId)) is { } device
            ? work.FindAccount(device.UserId)
            : null;
        // The limit is asked only about unknown devices, so returning guests do not use it up.
        Refuse.If(known is null && !_newGuests.TryTake(connection.Address, Clock.ElapsedMs), RESULT.TimeCd);
        Account account = known ?? CreateAccount(work, request.DeviceId);
        account.AppVersion = request.ApkVersion;

        BodyCodec sessionCodec = BodyCodec.WithFreshKey();
        CSRspLogin login = new()
        {
            Key = ByteString.CopyFrom(sessionCodec.Key),
            SessionId = Guid.NewGuid().ToString("N"),
            Id = account.Id,
            IsNewPlayer = known is null,
            Base = new CSDTBase(),
            Extra = new CSDTExtra(),
        };

        // The session must be open before Finish, which looks the player's connection up in
        // Sessions to send what the features have queued.
        Sessions.Open(account.Id, connection, sessionCodec.Key);
        connection.MarkLoggedIn();
        foreach (HallFeature feature in Features)
        {
            feature.OnLogin(work, account, login);
        }

        work.Finish(() =>
        {
            connection.Respond(CSMsgID.ReqLogin, new CSRspBody { Login = login });
            // Switched only after the answer, because the client learns the new key from it.
            // Notifications queued with Notify follow after the switch.
            connection.Codec = sessionCodec;
        });
    }

    /// <summary>Makes the account that a guest login from that device finds.</summary>
    public Account CreateAccount(HallWork work, string deviceId)
    {
        string userId = (UserIdBase + work.Documents.NextNumber(nameof(Account))).ToString();
        Account account = work.Documents.Put(userId, new Account { Id = userId });
        work.Documents.Put(Device.KeyOf(deviceId), new Device(userId));

        foreach (HallFeature feature in Features)
        {
            feature.OnAccountCreated(work, account);
        }

        return account;
    }
}
