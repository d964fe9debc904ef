using Tussle.Server.Transport;

namespace Tussle.Server.Battles;

/// <summary>A battle login, with the player whose hall session sealed it and the key that opened it.</summary>
internal sealed record SealedLogin(Participant Human, BodyCodec HallCodec, CSReqPvpLogin Request);
