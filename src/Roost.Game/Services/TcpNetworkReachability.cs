using System.Diagnostics;
using System.Net.Sockets;

namespace Roost.Game.Services;

/// <summary>
/// The desktop's reachability: a short TCP connection to the host of the remote-configuration
/// address, made on a worker at most once a second. A read never waits; it gets the latest
/// answer (offline until the first one). With no address there is nothing to reach: online.
/// </summary>
public sealed class TcpNetworkReachability : INetworkReachability, IThreadPoolWorkItem
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);
    private static readonly long ProbePeriod = Stopwatch.Frequency;

    private readonly string? _host;
    private readonly int _port;
    private volatile bool _reachable;
    private int _probing;
    private long _lastProbe;
    private int _answers;

    private TcpNetworkReachability(string? host, int port)
    {
        _host = host;
        _port = port;
        _reachable = host == null;
    }

    /// <summary>Reachability of the host in <paramref name="address"/>; an empty or unusable address counts as online.</summary>
    public static TcpNetworkReachability For(string address)
    {
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || uri.Host.Length == 0 || uri.Port <= 0)
        {
            // A bad address is reported by the fetch that uses it; here it simply cannot be probed.
            return new TcpNetworkReachability(null, 0);
        }

        var probe = new TcpNetworkReachability(uri.Host, uri.Port);
        probe.StartProbe();
        return probe;
    }

    /// <summary>How many probes have answered (tests wait on it).</summary>
    public int Answers => Volatile.Read(ref _answers);

    public bool IsReachable
    {
        get
        {
            if (_host != null && Stopwatch.GetTimestamp() - Volatile.Read(ref _lastProbe) >= ProbePeriod)
            {
                StartProbe();
            }

            return _reachable;
        }
    }

    private void StartProbe()
    {
        if (Interlocked.Exchange(ref _probing, 1) == 1)
        {
            return;
        }

        Volatile.Write(ref _lastProbe, Stopwatch.GetTimestamp());
        // The probe object is its own work item, so asking for one allocates nothing on the frame.
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute() => _ = ProbeAsync();

    private async Task ProbeAsync()
    {
        bool reachable;
        try
        {
            using var client = new TcpClient();
            using var deadline = new CancellationTokenSource(ConnectTimeout);
            await client.ConnectAsync(_host!, _port, deadline.Token).ConfigureAwait(false);
            reachable = true;
        }
        catch (Exception ex) when (ex is SocketException or OperationCanceledException or IOException)
        {
            reachable = false;
        }

        _reachable = reachable;
        Interlocked.Increment(ref _answers);
        Volatile.Write(ref _probing, 0);
    }
}
