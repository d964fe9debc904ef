using System.Net.Sockets;

namespace Tussle.Net.Sockets;

// The one pattern of all asynchronous transfers.
public abstract partial class BaseSocket
{
    /// <summary>
    /// Starts a transfer and reports its count, or -1 after a failure, which closes the socket. Nothing is reported when the
    /// socket has been closed or reconnected meanwhile.
    /// </summary>
    protected async void StartTransfer(Func<Socket, Task<int>> transfer, Action<int> report)
    {
        Socket? relateClient = _client;
        int count = -1;
        Exception? failure = null;
        try
        {
            count = await transfer(Client).ConfigureAwait(false);
        }
        catch (Exception error) when (IsSocketFailure(error))
        {
            failure = error;
        }

        lock (_lock)
        {
            if (relateClient != _client)
            {
                return;
            }

            if (failure is not null)
            {
                Close(GetExcptionCode(failure));
            }
        }

        report(count);
    }

    /// <summary>Starts a transfer whose callback hears of a failure as a count of 0.</summary>
    protected void StartCountedTransfer(Func<Socket, Task<int>> transfer, OperationCallback? callback) =>
        StartTransfer(transfer, count => callback?.Invoke(Math.Max(count, 0)));
}
