using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Marlune.Tests.Remote;

/// <summary>
/// A bare TCP server on 127.0.0.1 that answers each request with whatever its behaviour writes: a canned
/// status, a body cut short, or nothing at all. It counts requests and notices when a client hangs up.
/// </summary>
public sealed class RawHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly Func<NetworkStream, CancellationToken, Task> behaviour;
    private readonly List<string> requestLines = new();
    private readonly bool holdOpen;
    private int hangUps;

    private RawHttpServer(Func<NetworkStream, CancellationToken, Task> behaviour, bool holdOpen = false)
    {
        this.behaviour = behaviour;
        this.holdOpen = holdOpen;
        listener.Start();
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>e.g. http://127.0.0.1:41234/</summary>
    public string BaseUrl { get; }

    public int Requests { get { lock (requestLines) return requestLines.Count; } }

    public string[] RequestLines { get { lock (requestLines) return requestLines.ToArray(); } }

    /// <summary>Connections the client closed while the server was still holding them open.</summary>
    public int HangUps => Volatile.Read(ref hangUps);

    /// <summary>Answers every request by writing whatever <paramref name="behaviour"/> writes, then closes.</summary>
    public static RawHttpServer Writing(Func<NetworkStream, CancellationToken, Task> behaviour) => new(behaviour);

    /// <summary>A whole answer with this status and body, then the connection closes.</summary>
    public static RawHttpServer Answering(int status, string body, string reason = "Status") =>
        new((stream, cancel) => WriteAsync(stream, Head(status, reason, Encoding.UTF8.GetByteCount(body)) + body, cancel));

    /// <summary>Announces <paramref name="announced"/> bytes, sends <paramref name="sent"/> of them and drops the connection.</summary>
    public static RawHttpServer DroppingMidBody(int announced, int sent) =>
        new((stream, cancel) => WriteAsync(stream, Head(200, "OK", announced) + new string('x', sent), cancel));

    /// <summary>Announces <paramref name="announced"/> bytes, sends <paramref name="sent"/> of them and then holds the connection open.</summary>
    public static RawHttpServer Stalling(int announced, int sent) =>
        new((stream, cancel) => WriteAsync(stream, Head(200, "OK", announced) + new string('x', sent), cancel), holdOpen: true);

    /// <summary>Takes the request and then says nothing until the client gives up or the server stops.</summary>
    public static RawHttpServer Silent() => new((_, _) => Task.CompletedTask, holdOpen: true);

    /// <summary>Answers 200 with <paramref name="body"/> only once <paramref name="release"/> completes.</summary>
    public static RawHttpServer Gated(Task release, string body) =>
        new(async (stream, cancel) =>
        {
            await release.WaitAsync(cancel);
            await WriteAsync(stream, Head(200, "OK", Encoding.UTF8.GetByteCount(body)) + body, cancel);
        });

    private static string Head(int status, string reason, int length) =>
        $"HTTP/1.1 {status} {reason}\r\nContent-Type: application/json\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n";

    private static async Task WriteAsync(NetworkStream stream, string text, CancellationToken cancel)
    {
        await stream.WriteAsync(Encoding.UTF8.GetBytes(text), cancel);
        await stream.FlushAsync(cancel);
    }

    private async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stopping.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                var request = new StringBuilder();
                while (!request.ToString().Contains("\r\n\r\n"))
                {
                    int n = await stream.ReadAsync(buffer, stopping.Token);
                    if (n == 0) return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }
                lock (requestLines) requestLines.Add(request.ToString().Split("\r\n")[0]);
                await behaviour(stream, stopping.Token);
                if (holdOpen)
                {
                    // Only the client can end this: a read of 0 bytes (or a reset) means it hung up.
                    try
                    {
                        while (await stream.ReadAsync(buffer, stopping.Token) > 0) { }
                        Interlocked.Increment(ref hangUps);
                    }
                    catch (IOException) { Interlocked.Increment(ref hangUps); }
                }
                else
                {
                    client.Client.Shutdown(SocketShutdown.Both);
                }
            }
            catch (Exception) { }
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
    }
}
