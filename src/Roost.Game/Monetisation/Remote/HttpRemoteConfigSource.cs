/*
 * Fetches the configuration with one GET and turns the body into a RemoteFetch through
 * RemoteDocument.Parse. FetchAsync checks the address, then the status, the declared length and
 * finally the bytes as ReadCapped receives them. Bad addresses, refusals, timeouts, oversized
 * bodies and parse failures surface as RemoteFetchException, while the caller's own cancellation
 * passes through unchanged.
 */
using System.Globalization;

namespace Roost.Game.Monetisation.Remote;

/// <summary>
/// The desktop's remote configuration: one JSON object fetched over HTTP. No address means
/// nothing to fetch; a slow, absent or garbled answer fails the fetch with a clear reason.
/// </summary>
public sealed class HttpRemoteConfigSource : IRemoteConfigSource
{
    /// <summary>Largest document read; a tuning table is a few hundred bytes.</summary>
    public const int MaxBytes = 256 * 1024;

    private readonly HttpClient _http;
    private readonly string _address;
    private readonly TimeSpan _timeout;

    public HttpRemoteConfigSource(HttpClient http, string address, TimeSpan timeout)
    {
        _http = http;
        _address = address.Trim();
        _timeout = timeout;
    }

    public async Task<RemoteFetch> FetchAsync(CancellationToken cancel)
    {
        // The constructor trimmed the address, so one made of blanks also ends here, without a
        // request.
        if (_address.Length == 0)
        {
            return RemoteFetch.NothingNew;
        }

        if (!Uri.TryCreate(_address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new RemoteFetchException($"The remote configuration address '{_address}' is not an http(s) address.");
        }

        // The query may carry a token; the log gets the address without it.
        string shown = uri.GetLeftPart(UriPartial.Path);
        // Links the caller's token with the time limit, so either one stops the request. The same
        // token is passed to ReadCapped, so the limit covers headers and body together rather than
        // each read.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(_timeout);
        try
        {
            // Returns once the headers are in. Without this option the client would buffer the
            // whole body before the size checks below could run.
            using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                throw new RemoteFetchException($"The remote configuration at '{shown}' answered {(int)response.StatusCode} {response.ReasonPhrase}.");
            }

            // A response without a length header gives null here, which compares as false, so
            // ReadCapped has to enforce the limit in that case.
            if (response.Content.Headers.ContentLength > MaxBytes)
            {
                throw new RemoteFetchException($"The remote configuration at '{shown}' is larger than {MaxBytes} bytes.");
            }

            var body = await ReadCapped(response.Content, shown, deadline.Token).ConfigureAwait(false);
            try
            {
                return RemoteFetch.Fetched(RemoteDocument.Parse(body));
            }
            catch (RemoteFetchException ex)
            {
                // Rethrown to put the address in front of the parser's message, which is worded to
                // continue the sentence. The outer catch clauses take other exception types, so
                // this one leaves the method as it is.
                throw new RemoteFetchException($"The remote configuration at '{shown}' {ex.Message}.", ex);
            }
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // Reached only when the caller has not cancelled, so running out of time is reported
            // as a failure and not mistaken for a requested stop.
            throw new RemoteFetchException($"The remote configuration at '{shown}' did not answer within {_timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s.");
        }
        catch (HttpRequestException ex)
        {
            throw new RemoteFetchException($"The remote configuration at '{shown}' could not be reached ({ex.Message}).", ex);
        }
    }

    private static async Task<ReadOnlyMemory<byte>> ReadCapped(HttpContent content, string shown, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before the chunk is stored, so the buffer never holds more than MaxBytes. A
            // body of exactly 262144 bytes still passes; one byte more fails.
            if (buffer.Length + read > MaxBytes)
            {
                // A server without a length header gets cut off here rather than filling memory.
                throw new RemoteFetchException($"The remote configuration at '{shown}' is larger than {MaxBytes} bytes.");
            }

            buffer.Write(chunk, 0, read);
        }

        // GetBuffer hands out the stream's own array without copying. That array can be longer
        // than the data, so the slice cuts off the unused tail, which would otherwise reach the
        // parser.
        return buffer.GetBuffer().AsMemory(0, (int)buffer.Length);
    }
}
