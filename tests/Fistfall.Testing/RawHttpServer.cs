using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Fistfall.Testing;

/// <summary>
/// A loopback server that answers every request with one scripted behaviour, down to the bytes on the wire: the
/// faults a web client meets in the field (a reset, silence, a lying length, a page in the service's place) that a
/// scripted message handler cannot show. It keeps each request line it was sent.
/// </summary>
public sealed class RawHttpServer : IDisposable
{
    /// <summary>What the server does once it has read a request.</summary>
    public enum Behaviour
    {
        /// <summary>Sends <see cref="RawHttpServer.Answer"/> and closes.</summary>
        Answer,

        /// <summary>Drops the connection with a reset, sending nothing.</summary>
        Reset,

        /// <summary>Sends the first half of <see cref="RawHttpServer.Answer"/>, then resets the connection.</summary>
        ResetMidAnswer,

        /// <summary>Says nothing and keeps the connection open until the server is disposed.</summary>
        Silent,
    }

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Behaviour behaviour;

    /// <summary>Starts listening on a free loopback port.</summary>
    public RawHttpServer(Behaviour behaviour, byte[]? answer = null)
    {
        this.behaviour = behaviour;
        Answer = answer ?? [];
        listener.Start();
        _ = Serve();
    }

    /// <summary>An HTTP answer with <paramref name="status"/>, the headers and <paramref name="body"/>, Content-Length set from the body.</summary>
    public static byte[] Http(string status, string contentType, byte[] body, string extraHeaders = "")
    {
        var head = $"HTTP/1.1 {status}\r\n" + (contentType.Length > 0 ? $"Content-Type: {contentType}\r\n" : "")
            + $"Content-Length: {body.Length}\r\nConnection: close\r\n{extraHeaders}\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    /// <summary>The same with a UTF-8 text body.</summary>
    public static byte[] Http(string status, string contentType, string body) => Http(status, contentType, Encoding.UTF8.GetBytes(body));

    /// <summary>The bytes an <see cref="Behaviour.Answer"/> sends.</summary>
    public byte[] Answer { get; }

    /// <summary>"http://127.0.0.1:port" of this server.</summary>
    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>The request lines received ("GET /path HTTP/1.1"), in order.</summary>
    public ConcurrentQueue<string> RequestLines { get; } = new();

    /// <summary>An address on loopback where nothing listens: a service that is down.</summary>
    public static string Closed()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = Handle(client);
        }
    }

    private async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHead(stream);
                RequestLines.Enqueue(head.Split("\r\n")[0]);
                switch (behaviour)
                {
                    case Behaviour.Answer:
                        await stream.WriteAsync(Answer, stop.Token);
                        client.Client.Shutdown(SocketShutdown.Send);
                        break;
                    case Behaviour.ResetMidAnswer:
                        await stream.WriteAsync(Answer.AsMemory(0, Answer.Length / 2), stop.Token);
                        await stream.FlushAsync(stop.Token);
                        await Task.Delay(50, stop.Token);
                        Reset(client);
                        break;
                    case Behaviour.Reset:
                        Reset(client);
                        break;
                    case Behaviour.Silent:
                        await Task.Delay(Timeout.Infinite, stop.Token);
                        break;
                }
            }
            catch (Exception)
            {
                // The client went first, or the server is stopping: nothing to tell.
            }
        }
    }

    // A zero linger makes closing send a reset instead of an orderly end.
    private static void Reset(TcpClient client)
    {
        client.Client.LingerState = new LingerOption(true, 0);
        client.Client.Close();
    }

    private async Task<string> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one, stop.Token) == 1)
            head.Append((char)one[0]);
        return head.ToString();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
