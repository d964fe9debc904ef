using System.Collections.Concurrent;

namespace Tussle.Data.Platform;

/// <summary>A component that hears the host's messages to its node.</summary>
public interface IHostMessageReceiver
{
    Node Node { get; }

    /// <summary>A message of an unknown name is ignored.</summary>
    void OnHostMessage(string message, string argument);
}

/// <summary>
/// Carries the host's messages to the nodes that they name, on the main thread: those sent before a frame as it begins, and
/// those sent during its updates once they are done.
/// </summary>
public static class HostMessages
{
    private static readonly ConcurrentQueue<(string ObjectName, string Message, string Argument)> Waiting = [];
    private static readonly List<IHostMessageReceiver> Receivers = [];

    static HostMessages()
    {
        EngineLoop.AddSystem(FramePhase.Input, Deliver);

        // The host answers some requests at once, such as a guest's login: heard after the frame's updates, the answer is acted
        // on in the same frame's late update instead of waiting for the next frame's drawing and swap.
        EngineLoop.AddSystem(FramePhase.Update, Deliver);

        // A login or a payment waits for the host's answer, which then comes in the next frame, brought forward.
        EngineLoop.AddWaker(HasWaiting);
        EngineLoop.Resetting += Waiting.Clear;
    }

    /// <summary>Receivers on one node hear a message in the order in which they were added.</summary>
    public static void AddReceiver(IHostMessageReceiver receiver) => Receivers.Add(receiver);

    public static void RemoveReceiver(IHostMessageReceiver receiver) => Receivers.Remove(receiver);

    /// <summary>May be called from any thread.</summary>
    public static void Send(string objectName, string message, string argument = "") =>
        Waiting.Enqueue((objectName, message, argument));

    private static bool HasWaiting() => !Waiting.IsEmpty;

    private static void Deliver()
    {
        // What a receiver causes to be sent waits for the next delivery.
        for (int left = Waiting.Count; left > 0 && Waiting.TryDequeue(out var next); left--)
        {
            Deliver(next.ObjectName, next.Message, next.Argument);
        }
    }

    private static void Deliver(string objectName, string message, string argument)
    {
        foreach (IHostMessageReceiver receiver in Receivers.FindAll(receiver => receiver.Node.Name == objectName))
        {
            try
            {
                receiver.OnHostMessage(message, argument);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
