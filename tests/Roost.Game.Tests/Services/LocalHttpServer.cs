using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Roost.Game.Tests.Services;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 (a free port): each request gets the answer the test chose.
/// A held answer waits until the test releases it or the server stops.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<byte[]?> _answer;
    private readonly Task _loop;

    private LocalHttpServer(Func<byte[]?> answer)
    {
        _answer = answer;
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json";

    public int Requests;

    /// <summary>Answers 200 with <paramref name="body"/>.</summary>
    public static LocalHttpServer Answering(string body, string contentType = "application/json", int status = 200) =>
        new(() => Response(status, contentType, Encoding.UTF8.GetBytes(body)));

    /// <summary>Accepts the connection and never answers.</summary>
    public static LocalHttpServer Silent() => new(() => null);

    /// <summary>A body far past any sensible size, sent without a length.</summary>
    public static LocalHttpServer Huge() => new(() =>
    {
        var head = Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n{\"a\":\"");
        return [.. head, .. Enumerable.Repeat((byte)'x', 2 * 1024 * 1024)];
    });

    private static byte[] Response(int status, string contentType, byte[] body) =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {(status == 200 ? "OK" : "Error")}\r\nContent-Type: {contentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), .. body];

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadHeadAsync(stream);
                Interlocked.Increment(ref Requests);
                if (_answer() is not { } bytes)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }

                await stream.WriteAsync(bytes, _stop.Token);
            }
            catch (Exception ex) when (ex is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The game gave up on the answer or the test is over.
            }
        }
    }

    private async Task ReadHeadAsync(NetworkStream stream)
    {
        var seen = new List<byte>();
        var one = new byte[1];
        while (!(seen.Count >= 4 && seen[^4] == '\r' && seen[^3] == '\n' && seen[^2] == '\r' && seen[^1] == '\n'))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0)
            {
                return;
            }

            seen.Add(one[0]);
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // Stopping is all that matters here.
        }
    }
}
